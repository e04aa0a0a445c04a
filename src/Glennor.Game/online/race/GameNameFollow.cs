namespace Glennor.Game;

/// <summary>The name above a racer. The tag is a child of the skier, so it moves with it, but it stays upright to be read.</summary>
public sealed class GameNameFollow : Component
{
    public TextMesh? GameName;
    public SceneObject? GameFollowObj;

    protected override void OnStart() => GameName ??= Owner.Find<TextMesh>("PlayerNameText");

    protected override void OnAfterFrame() => Owner.Rotation = Quaternion.Identity;

    public void Show(string racerName, SceneObject racer)
    {
        GameFollowObj = racer;
        GameName ??= Owner.Find<TextMesh>("PlayerNameText");
        GameName.Text = racerName;
        Owner.SetActive(true);
    }
}
