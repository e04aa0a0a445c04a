namespace Glennor.Game;

/// <summary>Shows the build's version.</summary>
public sealed class GUIVersion : Component
{
    public GUIDropShadowText text = null!;

    protected override void OnStart() => text.Text = "v" + AppInfo.Version;
}
