namespace Glennor.Game.Tests;

/// <summary>What a screen object covers of the GUI camera's view.</summary>
static class ScreenAreas
{
    public static SceneObject Named(string name) => Scenes.AllObjects.Single(o => o.Name == name);

    // On the GUI camera, whose view is 20 units tall and centred on its axis.
    public static (Vector2 Min, Vector2 Max) Area(SceneObject o)
    {
        var camera = SkiGameManager.Instance!.guiCamera.Owner.Position.XY();
        var boxes = o.Tree().Where(child => child.ActiveInScene).Select(child => child.GetComponent<Renderer>())
            .OfType<Renderer>().Where(renderer => renderer.Enabled).Select(renderer => renderer.Bounds).ToArray();
        Assert.NotEmpty(boxes);
        return (boxes.Select(box => box.Min.XY()).Aggregate(Vector2.Min) - camera, boxes.Select(box => box.Max.XY()).Aggregate(Vector2.Max) - camera);
    }

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
