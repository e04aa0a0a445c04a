namespace Glennor.Content;

/// <summary>The loading scene: the start screen's mountains and logo over a bar that fills as the next scene loads.</summary>
public static class LoadScene
{
    public static void Build(SceneObject root)
    {
        StartScenes.Backdrop(root).Icon(Art.TitleLogo, 8.6f, y: 4.4f);
        var canvas = root.Child("LoadCanvas").Add(new Canvas());
        var bar = canvas.Slider("Slider", Place.Center(560, 28, y: -160), Palette.Gold, max: 100);
        canvas.Label("Text1", "0%", Place.Center(560, 84, y: -96), 34, color: Palette.Ink);
        root.Child("Loading").Add(new Loading { progressSlider = bar });
    }
}
