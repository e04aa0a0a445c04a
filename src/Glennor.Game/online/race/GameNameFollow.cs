namespace Glennor.Game;

/// <summary>The name above a racer. The tag is a child of the skier, so it moves with it.</summary>
public sealed class GameNameFollow : Component
{
    public TextMesh? GameName;
    public SceneObject? GameFollowObj;

    protected override void OnStart() => GameName ??= Owner.Find<TextMesh>("PlayerNameText");

    public void Show(string racerName, SceneObject racer)
    {
        GameFollowObj = racer;
        GameName ??= Owner.Find<TextMesh>("PlayerNameText");
        GameName.Text = racerName;
        Owner.SetActive(true);
    }
}
