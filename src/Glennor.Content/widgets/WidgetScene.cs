namespace Glennor.Content;

/// <summary>What every scene with widget panels needs: their root, and the resources of the panel framework.</summary>
public static class WidgetScene
{
    public static SceneObject Root => Template.Of("UIRoot", root =>
    {
        var canvas = root.Child("Canvas").Add(new Canvas());
        canvas.Owner.Add<ResolutionAdaptation>();
        canvas.Group("Panel");
        canvas.Group("Tip");
    });

    // The box and its contents are siblings, because the panel finds the contents by their paths from the skin.
    static SceneObject TipSkin => WidgetKit.Modal("Tip", skin =>
    {
        var window = skin.Dialog("Window", Place.Center(600, 350), "Notice");
        var text = skin.ScrollList(Place.Center(530, 164, y: 28));
        text.Label("TipText", "", Place.Top(144), 26).FitsContent = true;
        var ok = skin.Button("CloseButton", "OK", Place.Center(200, 60, y: -108), Palette.Pine);
        ok.Shortcuts = [Key.Enter, Key.Escape];
        var view = text.Owner.GetComponentInParent<ScrollView>()!;
        skin.Owner.Add(new GrowsToFit { View = view, Grow = [window, view], Lower = [ok] });
    });

    static SceneObject Fadein => Template.Of("Fadein", fade => fade.Add(new FadeIn()));

    public static void Register()
    {
        Resources.Register("Tip", () => TipSkin);
        Resources.Register("UIAnim/Fadein", () => Fadein);
    }
}
