namespace Glennor.Game;

/// <summary>A screen of the social service: a list over the whole game, which takes no input until it is closed.</summary>
public sealed class GUISocialServiceScreen : Component
{
    const string InputLock = "social_service";

    public Button closeButton = null!;

    /// <summary>Switched-off rows inside the list, each with the labels "Title", "Detail" and "Value".</summary>
    public SceneObject earnedRow = null!;

    public SceneObject openRow = null!;

    public static GUISocialServiceScreen Open(GUISocialServiceScreen template, IEnumerable<Line> lines)
    {
        GUISocialServiceScreen screen = template.Instantiate();
        foreach (Line line in lines)
            screen.Add(line);
        return screen;
    }

    protected override void OnCreate()
    {
        closeButton.Clicked += Owner.Destroy;
        SkiGameManager.Instance.OrNull()?.AddInputLock(InputLock);
    }

    // After the frame, so that the same press of the back key does not also close the window behind.
    protected override void OnAfterFrame()
    {
        if (Input.KeyDown(Key.Escape))
            Owner.Destroy();
    }

    protected override void OnDestroy() => SkiGameManager.Instance.OrNull()?.RemoveInputLock(InputLock);

    void Add(Line line)
    {
        SceneObject template = line.Earned ? earnedRow : openRow;
        SceneObject row = template.Instantiate(template.Parent!);
        row.Find<Label>("Title").Text = line.Title;
        row.Find<Label>("Detail").Text = line.Detail;
        row.Find<Label>("Value").Text = line.Value;
        row.SetActive(true);
    }

    /// <summary>One leaderboard or achievement.</summary>
    public sealed record Line(string Title, string Detail, string Value, bool Earned);
}
