/*
 * Fills the text once at start, with a leading v unless the version is empty.
 */
namespace Glennor.Game;

/// <summary>Shows the build's version.</summary>
public sealed class GUIVersion : Component
{
    public GUIDropShadowText text = null!;

    protected override void OnStart() => text.Text = AppInfo.Version == "" ? "" : "v" + AppInfo.Version;
}
