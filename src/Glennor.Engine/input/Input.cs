namespace Glennor.Engine;

/// <summary>
/// The pointer and the keys as of this frame. The platform queues events as they happen; each frame takes them in order, but
/// leaves a second change of the same button for the next, so that no click is lost however short it was.
/// </summary>
public static class Input
{
    const int PointerFinger = 0;
    const int SpaceFinger = 1;

    static readonly Queue<Event> s_queue = [];
    static readonly List<Touch> s_touches = [];
    static uint s_keysHeld;
    static uint s_keysDown;
    static uint s_keysUp;
    static bool s_spaceIsFinger;
    static bool s_pressClaimed;

    enum EventKind { Move, Pointer, Key, Text, Wheel }

    /// <summary>Pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerDown => ButtonDown && !s_pressClaimed;
    public static bool PointerHeld => ButtonHeld && !s_pressClaimed;
    public static bool PointerUp => ButtonUp && !s_pressClaimed;

    /// <summary>The mouse button or the space bar is held.</summary>
    public static bool FingerHeld => PointerHeld || (s_spaceIsFinger && KeyHeld(Key.Space));

    /// <summary>The mouse button or the space bar went down in this frame.</summary>
    public static bool FingerDown => PointerDown || (s_spaceIsFinger && KeyDown(Key.Space));

    public static IReadOnlyList<Touch> Touches => s_touches;

    /// <summary>Notches turned in this frame, away from the user being positive.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>Set by whatever takes typed text; the space bar is no finger meanwhile.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>The device's acceleration in g.</summary>
    public static Vector3 Acceleration { get; set; }

    /// <summary>The mouse button itself, whoever has the press.</summary>
    internal static bool ButtonDown { get; private set; }

    internal static bool ButtonHeld { get; private set; }
    static bool ButtonUp { get; set; }

    /// <summary>The key went down, or repeated, in this frame.</summary>
    public static bool KeyDown(Key key) => (s_keysDown & Bit(key)) != 0;

    public static bool KeyHeld(Key key) => (s_keysHeld & Bit(key)) != 0;

    public static bool KeyUp(Key key) => (s_keysUp & Bit(key)) != 0;

    public static void QueueMove(Vector2 position) => s_queue.Enqueue(new Event(EventKind.Move, position));

    public static void QueuePointer(Vector2 position, bool down) => s_queue.Enqueue(new Event(EventKind.Pointer, position, down));

    public static void QueueKey(Key key, bool down) => s_queue.Enqueue(new Event(EventKind.Key, default, down, key));

    public static void QueueText(string text) => s_queue.Enqueue(new Event(EventKind.Text, Text: text));

    public static void QueueWheel(float notches) => s_queue.Enqueue(new Event(EventKind.Wheel, new Vector2(0, notches)));

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        ButtonDown = ButtonUp = false;
        s_pressClaimed &= ButtonHeld;
        s_keysDown = s_keysUp = 0;
        Wheel = 0;
        TypedText = "";
        while (s_queue.TryPeek(out var next) && TryApply(next))
            s_queue.Dequeue();

        s_touches.Clear();
        var moved = PointerPosition - before;
        if (PointerHeld || PointerUp)
            s_touches.Add(new Touch(PointerFinger, PhaseOf(ButtonDown, ButtonUp, moved), PointerPosition, moved, true));
        if (s_spaceIsFinger && (KeyHeld(Key.Space) || KeyUp(Key.Space)))
        {
            var phase = PhaseOf(KeyDown(Key.Space), KeyUp(Key.Space), Vector2.Zero);
            s_touches.Add(new Touch(SpaceFinger, phase, Screen.Size / 2, Vector2.Zero, false));
        }
    }

    /// <summary>Hides the press that has just begun from the game, up to and including its release.</summary>
    internal static void ClaimPress()
    {
        s_pressClaimed = true;
        s_touches.RemoveAll(static touch => touch.FingerId == PointerFinger);
    }

    /// <summary>Tells whether a key went down in this frame, and hides that from everyone after.</summary>
    internal static bool ClaimKey(Key key)
    {
        var down = KeyDown(key);
        s_keysDown &= ~Bit(key);
        return down;
    }

    /// <summary>A window that loses the focus never hears of the releases.</summary>
    internal static void ReleaseAll()
    {
        QueuePointer(PointerPosition, down: false);
        foreach (var key in Enum.GetValues<Key>())
            QueueKey(key, down: false);
    }

    internal static void Reset()
    {
        s_queue.Clear();
        s_keysHeld = 0;
        ButtonHeld = IsTyping = false;
        PointerPosition = Vector2.Zero;
        Acceleration = Vector3.Zero;
        BeginFrame();
    }

    static bool TryApply(in Event next)
    {
        switch (next.Kind)
        {
            case EventKind.Move or EventKind.Pointer when ButtonDown || ButtonUp:
                return false;
            case EventKind.Move:
                PointerPosition = next.Position;
                return true;
            case EventKind.Pointer:
                PointerPosition = next.Position;
                ButtonDown = next.Down && !ButtonHeld;
                ButtonUp = !next.Down && ButtonHeld;
                ButtonHeld = next.Down;
                return true;
            case EventKind.Key:
                return TryApplyKey(next.Key, next.Down);
            case EventKind.Text when ButtonDown || (s_keysDown & ~Bit(Key.Space)) != 0:
                return false;
            case EventKind.Text:
                TypedText += next.Text;
                return true;
            default:
                Wheel += next.Position.Y;
                return true;
        }
    }

    static bool TryApplyKey(Key key, bool down)
    {
        // Typed text and editing keys never share a frame, which keeps their order.
        if (KeyDown(key) || KeyUp(key) || (down && (TypedText.Length > 0 || s_keysDown != 0)))
            return false;

        if (!down)
        {
            s_keysUp |= s_keysHeld & Bit(key);
            s_keysHeld &= ~Bit(key);
        }
        else if (!KeyHeld(key) || key is not (Key.Space or Key.Escape or Key.Enter))
        {
            s_keysDown |= Bit(key);
            s_keysHeld |= Bit(key);
            if (key == Key.Space)
                s_spaceIsFinger = !IsTyping;
        }

        return true;
    }

    static TouchPhase PhaseOf(bool down, bool up, Vector2 moved) =>
        down ? TouchPhase.Began : up ? TouchPhase.Ended : moved == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;

    static uint Bit(Key key) => 1u << (int)key;

    readonly record struct Event(EventKind Kind, Vector2 Position = default, bool Down = false, Key Key = default, string Text = "");
}
