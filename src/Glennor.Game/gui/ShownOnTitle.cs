namespace Glennor.Game;

/// <summary>Shows a part of its object only while the title screen is up, so that a card meant for the title never lies over a run.</summary>
public sealed class ShownOnTitle : Component
{
    public SceneObject part = null!;

    protected override void OnAfterFrame()
    {
        var shown = SkiGameManager.Instance is not { } session || session.TitleScreenActive;
        if (part.ActiveSelf != shown)
            part.SetActive(shown);
    }
}
