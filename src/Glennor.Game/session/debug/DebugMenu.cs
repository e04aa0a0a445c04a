namespace Glennor.Game;

/// <summary>One page of the developers' tools, drawn anew in every frame in which it is open.</summary>
public abstract class DebugMenu : IDisposable
{
    protected static readonly Color Red = new(1, 0.4f, 0.4f);
    protected static readonly Color Green = new(0.4f, 1, 0.4f);

    /// <summary>Whether the page is open.</summary>
    public bool Active { get; set; }

    public abstract string Name { get; }

    protected static SkiGameManager? Session => SkiGameManager.Instance.OrNull();

    protected static bool TutorialsAreAway => GUITutorials.Instance is { AutoShow: false };

    public virtual bool IsAvailable() => Session is { TitleScreenActive: true } && TutorialsAreAway;

    public abstract void Draw();

    public virtual void Update() { }

    public virtual void Dispose() { }

    protected static void Button(string text, Action effect, float width = 250, Color? color = null)
    {
        if (DebugGui.Button(text, width, color: color))
            effect();
    }
}
