/*
 * Turns touches and keys into button presses, drags, releases and the player's lift. UpdateInput
 * does one pass: it frees the buttons of lifted fingers, then handles drags and new presses, then
 * the keys, and last the lift. A button is either in m_activeButtons, free to be pressed, or held
 * by a Finger, and HandleRelease moves it back to the list. Input locks stop the whole pass.
 */
namespace Glennor.Game;

// The one place where presses reach the game's own buttons; a press that nothing takes lifts the player.
public sealed partial class SkiGameManager
{
    public const int MaxFingers = 10;

    public Camera guiCamera = null!;
    public int guiLayerMask;
    public int worldGuiLayerMask;
    public int popupGuiLayerMask;

    /// <summary>
    /// The index is the touch's FingerId, so ids of MaxFingers and above have no slot and are
    /// skipped.
    /// </summary>
    readonly Finger[] m_fingers = [.. Enumerable.Range(0, MaxFingers).Select(_ => new Finger())];
    /// <summary>
    /// Order counts: the enter and back keys search from the end, so the button added last wins.
    /// </summary>
    readonly List<GUIButton> m_activeButtons = [];
    /// <summary>
    /// A set, so locking twice with one id still takes a single RemoveInputLock; different ids must
    /// each be removed.
    /// </summary>
    readonly HashSet<string> m_inputLocks = [];

    /// <summary>Raised in every frame in which the lift input is held.</summary>
    public event Player.SimplePlayerDelegate? OnPlayerInputPressed;

    public IReadOnlyList<GUIButton> ActiveButtons => m_activeButtons;

    public bool IsInputLocked => m_inputLocks.Count > 0;

    int m_inputMask = ~0;

    public void AddInputLock(string id) => m_inputLocks.Add(id);

    public void RemoveInputLock(string id) => m_inputLocks.Remove(id);

    public void AddActiveButton(GUIButton button) => m_activeButtons.Add(button);

    /// <summary>
    /// A held button is not in the list, so its finger is released directly. HandleRelease would
    /// put the button back among the active ones.
    /// </summary>
    public void RemoveActiveButton(GUIButton button)
    {
        m_activeButtons.Remove(button);
        Array.Find(m_fingers, finger => ReferenceEquals(finger.Button, button))?.Release();
    }

    /// <summary>
    /// The mask ~0 admits all layers that m_inputMask lets through. No finger holds a button
    /// clicked this way, so it gets no release.
    /// </summary>
    public void PressEnterButtons() =>
        m_activeButtons.FindLast(button => button.clickOnEnterPress && CanPress(button, ~0))?.Click(Vector3.Zero);

    /// <param name="deltaTime">Not used: a press takes no time.</param>
    public void UpdateInput(float deltaTime)
    {
        if (IsInputLocked)
            return;

        // Comes before the presses, so that a button let go in this frame is back in the list and
        // can be pressed again at once.
        ReleaseLiftedFingers();
        // Only one press is taken per frame; a second finger that lands in the same frame is
        // passed over.
        var pressed = false;
        for (var i = 0; i < Math.Min(Input.Touches.Count, MaxFingers); i++)
        {
            var touch = Input.Touches[i];
            if (touch.FingerId >= MaxFingers)
                continue;

            if (touch.Phase == TouchPhase.Moved)
                HandleDrag(touch.FingerId, touch.Position);
            else if (touch.Phase == TouchPhase.Began && touch.HitsButtons && !pressed)
                pressed = HandlePress(touch.FingerId, touch.Position);
        }

        if (Input.KeyDown(Key.Escape))
            HandleBackPress();
        else if (Input.KeyDown(Key.Enter) || (Input.KeyDown(Key.Space) && !Playing && !Input.IsTyping && !Widgets.ModalIsOpen))
            PressEnterButtons();
        UpdateLift();
    }

    // Not only the touches that end in this frame: one may have ended during a lock, or in a state that takes no input.
    void ReleaseLiftedFingers()
    {
        for (var id = 0; id < MaxFingers; id++)
        {
            if (!IsStillDown(id))
                HandleRelease(id);
        }
    }

    void HandleRelease(int fingerId)
    {
        if (fingerId is < 0 or >= MaxFingers || m_fingers[fingerId].Button is not { } button)
            return;

        // Listed before the button hears of its release, so that a RemoveActiveButton called from
        // there still finds it and takes it out.
        m_activeButtons.Add(button);
        m_fingers[fingerId].Release();
    }

    void HandleDrag(int fingerId, Vector2 screenPos) => m_fingers[fingerId].Drag(screenPos);

    /// <summary>
    /// A touch in its Began phase counts as not down: it is a new touch on this id, and whatever
    /// the id held before must be let go. An id with no touch is not down either.
    /// </summary>
    static bool IsStillDown(int fingerId)
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i].FingerId == fingerId)
                return Input.Touches[i].Phase is TouchPhase.Moved or TouchPhase.Stationary;
        }

        return false;
    }

    void UpdateLift()
    {
        if (Player.Instance == null)
            return;

        // A single finger on a button stops the lift, even while another finger rests on the open
        // screen.
        var held = Input.FingerHeld && !Paused && Array.TrueForAll(m_fingers, static f => f.Button is null);
        Player.Instance.LiftInput = held ? 1 : 0;
        if (held)
            OnPlayerInputPressed?.Invoke(Player.Instance);
    }

    bool HandlePress(int fingerId, Vector2 screenPos)
    {
        // Screen buttons come first. Buttons in the world get the press only if none was hit and
        // neither a tutorial nor a window is in the way.
        return TryFingerPress(fingerId, screenPos, guiCamera, guiLayerMask)
            || (!GUITutorials.Instance.AutoShow && !IsWindowOpen
                && TryFingerPress(fingerId, screenPos, FollowCamera.Instance.Camera, worldGuiLayerMask));
    }

    bool TryFingerPress(int fingerId, Vector2 screenPos, Camera camera, int layerMask)
    {
        var ray = camera.ScreenToRay(screenPos);
        // Shrinks with each hit, so that a later button replaces the best one only by lying closer
        // to the touch.
        var closest = float.MaxValue;
        GUIButton? best = null;
        foreach (var button in m_activeButtons)
        {
            if (CanPress(button, layerMask) && TestButtonCollision(ray, button, camera, ref closest))
                best = button;
        }

        if (best is null)
            return false;

        // A finger holds one button at a time.
        HandleRelease(fingerId);
        m_fingers[fingerId].Press(best, screenPos, camera);
        // Taken out after the loop, since the list must not change while it is walked. Until its
        // release no other finger or key can reach the button.
        m_activeButtons.Remove(best);
        return true;
    }

    /// <summary>
    /// Layer 5 gives the bit 32, which must be set both in layerMask and in m_inputMask.
    /// </summary>
    bool CanPress(GUIButton button, int layerMask) => (layerMask & m_inputMask & (1 << button.Owner.Layer)) != 0 && button.IsOnScreen;

    /// <summary>
    /// An orthographic camera tests a box with radius as half its width and height as half its
    /// height, where a height of 0 means the radius. An offset of (3, 1) with radius 4 hits at
    /// distance 1, and the next button must then lie within 1 both ways. Other cameras measure from
    /// the button's centre to the ray, which holds for a direction of unit length.
    /// </summary>
    static bool TestButtonCollision(Ray ray, GUIButton button, Camera camera, ref float closest)
    {
        var radius = Math.Min(button.radius, closest);
        var height = button.height > 0 ? Math.Min(button.height, closest) : radius;
        var offset = button.Owner.Position + button.center - ray.Origin;
        var (across, up) = (Math.Abs(offset.X), Math.Abs(offset.Y));
        var distance = camera.orthographic ? Math.Min(across, up) : Vector3.Cross(offset, ray.Direction).Length();
        var hit = camera.orthographic ? across < radius && up < height : distance <= radius;
        if (hit)
            closest = distance;
        return hit;
    }

    /// <summary>
    /// Takes the first that applies: a popup swallows the press, then the latest back button, then
    /// the open rollout, and only on the title screen does the game quit.
    /// </summary>
    void HandleBackPress()
    {
        if (PopupEnabled)
            return;

        if (m_activeButtons.FindLast(static button => button.clickOnBackPress && button.IsOnScreen) is { } button)
            button.Click(Vector3.Zero);
        else if (rolloutButton.IsShowing)
            rolloutButton.Minimise();
        else if (TitleScreenActive)
            Application.Quit();
    }

    /// <summary>One touch, and the button that it holds until it lets go.</summary>
    sealed class Finger
    {
        GUIButton? m_button;
        Vector3 m_lastWorldPos;
        Camera m_camera = null!;

        public GUIButton? Button => m_button;

        public void Press(GUIButton button, Vector2 screenPos, Camera camera)
        {
            (m_button, m_camera) = (button, camera);
            m_lastWorldPos = camera.ScreenToWorld(new Vector3(screenPos, button.Owner.Position.Z));
            button.ShowHeld(true);
            button.Click(m_lastWorldPos);
        }

        public void Drag(Vector2 screenPos)
        {
            if (m_button is null)
                return;

            var point = m_camera.ScreenToWorld(new Vector3(screenPos, 0));
            m_button.Drag(point - m_lastWorldPos);
            // Each drag passes on only the movement since the last one, so the position must move
            // along with it.
            m_lastWorldPos = point;
        }

        public void Release()
        {
            var button = m_button;
            // Cleared before the button is told, so that a second release from within its handler
            // finds nothing to do.
            m_button = null;
            button?.ShowHeld(false);
            button?.Release();
        }
    }
}
