namespace Glennor.Game;

/// <summary>
/// The name above a racer. The tag is a child of the skier, so it moves with it, but it stays upright to be read. Each racer's
/// tag has the colour of its progress bar, the local racer's is larger, tags that would cover each other stack upwards, and
/// none leaves the view at its sides.
/// </summary>
public sealed class GameNameFollow : Component
{
    static readonly List<GameNameFollow> s_shown = [];
    static readonly List<GameNameFollow> s_order = [];
    static readonly List<(float Left, float Right, float Bottom, float Top)> s_placed = [];
    static int s_arrangedFrame = -1;

    public TextMesh? GameName;
    public SceneObject? GameFollowObj;

    /// <summary>In the order of the race's progress bars, the local racer first.</summary>
    public Color[] racerColors = [];

    public Color ownColor = Color.White;
    public float ownScale = 1.3f;

    /// <summary>How far above the skier the tag stands, and how far apart stacked tags are.</summary>
    public float height = 2.6f, gap = 0.15f;

    /// <summary>Units a second at which a tag moves to its place in a stack.</summary>
    public float stackingSpeed = 12;

    float m_lift;
    bool m_isOwn;
    HumanInfo? m_marked;

    protected override void OnStart() => GameName ??= Owner.Find<TextMesh>("PlayerNameText");

    protected override void OnEnable() => s_shown.Add(this);

    protected override void OnDisable() => s_shown.Remove(this);

    protected override void OnAfterFrame()
    {
        Owner.Rotation = Quaternion.Identity;
        if (s_arrangedFrame != Time.Frame)
        {
            s_arrangedFrame = Time.Frame;
            Stack();
        }
    }

    public void Show(string racerName, SceneObject racer)
    {
        GameFollowObj = racer;
        GameName ??= Owner.Find<TextMesh>("PlayerNameText");
        GameName.Text = racerName;
        Owner.SetActive(true);
    }

    /// <summary>Colours the tag for its racer: the local one in its own colour and larger, the others as their bars.</summary>
    public void Mark(HumanInfo record)
    {
        if (m_marked == record)
            return;
        m_marked = record;
        GameName ??= Owner.Find<TextMesh>("PlayerNameText");
        // Its place among the bars, or else its slot: Human_1 is the local racer's, and the others follow in order.
        var index = CSPanel.Records(CSPanel.Racers([])).ToList().IndexOf(record);
        if (index < 0 && int.TryParse(record.CharName.AsSpan(record.CharName.LastIndexOf('_') + 1), out var slot))
            index = slot - 1;
        m_isOwn = record.CharName == nameof(PlayerManager.PlayerType.Human_1);
        GameName.Color = m_isOwn ? ownColor : racerColors.Length > 0 ? racerColors[Math.Max(0, index) % racerColors.Length] : Color.White;
        GameName.Owner.LocalScale = new Vector3(m_isOwn ? ownScale : 1, m_isOwn ? ownScale : 1, 1);
    }

    // The local racer's tag is placed first, so that it stays close to its skier; then the others from the lowest skier up, each
    // just above every tag it would cover.
    static void Stack()
    {
        var camera = Camera.Main;
        s_order.Clear();
        s_order.AddRange(s_shown);
        s_order.Sort((a, b) => a.m_isOwn != b.m_isOwn ? b.m_isOwn.CompareTo(a.m_isOwn) : a.Owner.Position.Y.CompareTo(b.Owner.Position.Y));
        s_placed.Clear();
        foreach (var tag in s_order)
        {
            if (tag.GameName is not { } text)
                continue;
            var scale = text.Owner.LocalScale.X;
            var (halfWidth, tall) = (text.Size.X * scale / 2 + tag.gap, text.Size.Y * scale + tag.gap);
            var (left, right) = camera is null ? (float.MinValue, float.MaxValue) : Sides(camera, text.Owner.Position);
            var x = Math.Clamp(tag.Owner.Position.X, Math.Min(left + halfWidth, right), Math.Max(right - halfWidth, left));
            var bottom = tag.Owner.Position.Y + tag.height - tall / 2;

            // Placed tags are kept from the lowest up, so one pass lifts a tag over all that it meets.
            foreach (var other in s_placed)
            {
                if (x - halfWidth < other.Right && other.Left < x + halfWidth && bottom < other.Top && other.Bottom < bottom + tall)
                    bottom = other.Top;
            }

            var slot = 0;
            while (slot < s_placed.Count && s_placed[slot].Bottom <= bottom)
                slot++;
            s_placed.Insert(slot, (x - halfWidth, x + halfWidth, bottom, bottom + tall));
            var lift = bottom + tall / 2 - tag.Owner.Position.Y - tag.height;
            tag.m_lift = Maths.MoveTowards(tag.m_lift, lift, tag.stackingSpeed * Time.Delta);
            text.Owner.LocalPosition = text.Owner.LocalPosition with { X = x - tag.Owner.Position.X, Y = tag.height + tag.m_lift };
        }
    }

    // The view's left and right edges at the depth of a point.
    static (float Left, float Right) Sides(Camera camera, Vector3 point)
    {
        var depth = camera.WorldToViewport(point).Z;
        return (camera.ViewportToWorld(new Vector3(0, 0.5f, depth)).X, camera.ViewportToWorld(new Vector3(1, 0.5f, depth)).X);
    }
}
