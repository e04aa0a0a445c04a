namespace Glennor.Content;

/// <summary>The pieces that props are put together from. A prop's origin is on the snow, under its middle.</summary>
static class PropBuilders
{
    /// <summary>Just behind the snow, which hides a prop's foot on uneven ground.</summary>
    public const float Planted = 0.3f;

    /// <summary>Sorts over the skier and whatever he rides.</summary>
    public const float OverSkier = -1.5f;

    public static Sprite Plant(this SceneObject o, Picture picture, float? height = null, float x = 0, float y = 0) =>
        o.Sprite(picture, height, x: x, y: y, z: Planted);

    /// <summary>
    /// Changes what it is drawn over without moving it, so that perspective cannot part it from its neighbours.
    /// </summary>
    public static Sprite Sorted(this Sprite sprite, float offset)
    {
        sprite.Renderer.sortingOffset = offset;
        return sprite;
    }

    public static LineCollider Line(this SceneObject o, string category, SurfaceType surface,
        params (float X, float Y)[] points) =>
        o.Add(new LineCollider
        {
            category = category,
            surfaceType = surface,
            points = Array.ConvertAll(points, point => new Vector3(point.X, point.Y, 0)),
        });

    /// <summary>Counts a jump that stays in the air from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static void Hurdle(this SceneObject o, string category, float left, float right) => o.Add(new Hurdle
    {
        category = category,
        line1Start = new Vector3(left, 0, 0),
        line1End = new Vector3(left, 1, 0),
        line2Start = new Vector3(right, 0, 0),
        line2End = new Vector3(right, 1, 0),
    });

    /// <summary>Makes it vanish into an effect, harmlessly, when touched.</summary>
    public static SceneObject Bursts(this SceneObject o, string category, float radius, SceneObject effect) =>
        o.With(new EffectTrigger { effectCategory = category, radius = radius, effectPrefab = effect });

    public static AvalancheDestroyable Wreckable(this SceneObject o, SceneObject wreck, float x = 0) =>
        o.Add(new AvalancheDestroyable { offset = new Vector3(x, 2, 0), destroyEffect = wreck });

    public static void Glow(this SceneObject o, float size, uint colour, float x = 0, float y = 0) =>
        o.Sprite(Art.PropGlow, size, x: x, y: y, z: Planted + 0.05f, name: "Glow", tint: Color.Hex(colour, 0.55f));

    public static TextMesh Lettering(this SceneObject o, string text, Vector2 box, float y, uint colour, float x = 0) =>
        o.Child("Text", x, y, Planted).Add(new TextMesh
        {
            Text = text,
            FontSize = box.Y * 0.85f,
            FitBox = box,
            Color = Color.Hex(colour),
            sortingOffset = -0.05f,
        });
}
