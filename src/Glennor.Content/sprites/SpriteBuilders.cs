namespace Glennor.Content;

/// <summary>
/// Puts pictures on new children. The size is built into the mesh, so the child's scale stays 1 and the picture's pivot is at its
/// position. With neither height nor width a picture has its natural size.
/// </summary>
public static class SpriteBuilders
{
    public static Sprite Sprite(
        this SceneObject parent, Picture picture, float? height = null, float? width = null,
        float x = 0, float y = 0, float z = 0, string name = "Sprite", Color? tint = null)
    {
        var mesh = picture.MeshOf(picture.Still, picture.SizeFor(width, height));
        return Holder(parent, name, new Vector3(x, y, z), picture, mesh, tint).Add(new Sprite { bakedMesh = mesh });
    }

    /// <param name="border">The side of each corner, which shows a quarter of the picture.</param>
    public static WindowSprite Window(
        this SceneObject parent, Picture picture, float width, float height, float border, float x = 0, float y = 0, float z = 0,
        string name = "Window", Color? tint = null)
    {
        var size = new Vector2(width, height);
        return Holder(parent, name, new Vector3(x, y, z), picture, null, tint)
            .Add(new WindowSprite { size = size, borderSize = new Vector2(Math.Min(border, Math.Min(width, height) / 2)) });
    }

    /// <summary>A figure with its animations, and a child that follows each of its nodes.</summary>
    /// <param name="set">With "sit", the animation "sit_idle" plays as "idle", and those outside the set are left out.</param>
    public static AnimatedSprite AnimatedSprite(
        this SceneObject parent, Picture picture, string initial = "idle", float? height = null, float? width = null,
        float x = 0, float y = 0, float z = 0, string name = "Sprite", Color? tint = null, string? set = null)
    {
        var size = picture.SizeFor(width, height);
        var prefix = set is null ? "" : set + "_";
        var first = Array.Find(picture.Layout.Animations, animation => animation.Name == prefix + initial)
            ?? throw new ArgumentException($"{picture.Name} has no animation \"{prefix}{initial}\".");
        var still = picture.MeshOf(first.Frames[0], size);
        var holder = Holder(parent, name, new Vector3(x, y, z), picture, still, tint);
        var nodes = Array.ConvertAll(picture.Layout.Nodes, node => holder.Child(node));
        foreach (var track in Convert(first).nodeTracks)
            track.Apply(0, 0, looping: false);

        return holder.Add(new AnimatedSprite
        {
            bakedMesh = still,
            initialAnimationName = initial,
            animations = [.. picture.Layout.Animations.Where(a => a.Name.StartsWith(prefix, StringComparison.Ordinal))
                .Select(Convert)],
        });

        SpriteAnimation Convert(PictureAnimation animation) => new()
        {
            name = animation.Name[prefix.Length..],
            frameCount = animation.Frames.Length,
            fps = animation.Fps,
            looping = animation.Loops,
            hold = animation.Holds,
            bakedMeshes = Array.ConvertAll(animation.Frames, frame => picture.MeshOf(frame, size)),
            nodeTracks = [.. nodes.Zip(animation.Tracks, (node, keys) =>
                new SpriteNodeTrack { node = node, keys = Array.ConvertAll(keys, Key) })],
        };

        SpriteNodeKey Key(PictureNodeKey key) => new(picture.ToLocal(key.Position, size), Rotations.AboutZ(key.Angle));
    }

    /// <summary>
    /// A looping animation of equal cells, read left to right and row by row over the sheet, rather than a mesh a frame.
    /// The quad is a unit square, so the child's scale is its size.
    /// </summary>
    public static AnimatedSprite SheetSprite(
        this SceneObject parent, Picture picture, int columns, int rows, float fps, float height, float x = 0, float y = 0,
        float z = 0, string name = "Sprite", Color? tint = null)
    {
        var cell = new Rect(0, 0, picture.Texture.Width / (float)columns, picture.Texture.Height / (float)rows);
        var holder = Holder(parent, name, new Vector3(x, y, z), picture, null, tint);
        holder.LocalScale = new Vector3(height * cell.Width / cell.Height, height, 1);
        return holder.Add(new AnimatedSprite
        {
            rect = cell,
            initialAnimationName = "idle",
            animations = [new SpriteAnimation { name = "idle", rect = cell, frameCount = columns * rows, fps = fps }],
        });
    }

    /// <summary>The child that follows a node. The animation sets its whole pose, so offsets go on its children.</summary>
    public static SceneObject Node(this AnimatedSprite sprite, string name) =>
        sprite.Owner.Find(name) ?? throw new ArgumentException($"{sprite.Renderer.SharedMaterial} has no node \"{name}\".");

    public static SpriteAnimation Animation(this AnimatedSprite sprite, string name) =>
        sprite.FindAnimation(name)
            ?? throw new ArgumentException($"{sprite.Renderer.SharedMaterial} has no animation \"{name}\".");

    static SceneObject Holder(SceneObject parent, string name, Vector3 position, Picture picture, Mesh? mesh, Color? tint) =>
        parent.Child(name, position)
            .With(new MeshRenderer { mesh = mesh, SharedMaterial = picture.Material, tint = tint ?? Color.White });
}
