namespace Glennor.Content;

/// <summary>The loading scene: the start screen's slope under a bar that fills as the next scene loads.</summary>
public static class LoadScene
{
    public static void Build(SceneObject root)
    {
        StartScenes.Backdrop(root);
        var canvas = root.Child("LoadCanvas").Add(new Canvas());
        var bar = canvas.Slider("Slider", Place.Center(560, 28, y: -160), Palette.Gold, max: 100);
        canvas.Label("Text1", "0%", Place.Center(560, 48, y: -110), 30).Outline = 2;
        root.Child("Loading").Add(new Loading { progressSlider = bar });
    }
}
