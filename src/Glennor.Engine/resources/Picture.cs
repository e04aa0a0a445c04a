namespace Glennor.Engine;

/// <summary>A baked drawing: its texture, its place and size in the world, and a figure's animations.</summary>
public sealed class Picture : Asset
{
    readonly Dictionary<(PictureFrame, Vector2), Mesh> m_meshes = [];

    public Picture(Texture texture, PictureLayout layout)
    {
        Name = texture.Name;
        Texture = texture;
        Layout = layout;
        Material = new Material { Name = Name, Texture = texture };
    }

    public Texture Texture { get; }
    public PictureLayout Layout { get; }

    /// <summary>Shared by everything that shows this picture.</summary>
    public Material Material { get; }

    /// <summary>In world units; for a figure, the size of its cell.</summary>
    public Vector2 Size => Layout.Cell / Layout.PixelsPerUnit;

    public float Aspect => Layout.Cell.X / Layout.Cell.Y;

    /// <summary>The whole picture, or a figure's first frame.</summary>
    public PictureFrame Still =>
        Layout.Animations is [var first, ..] ? first.Frames[0] : new(0, 0, Layout.Width, Layout.Height, 0, 0);

    /// <summary>The size that has the given sides; a side not given keeps the proportions.</summary>
    public Vector2 SizeFor(float? width, float? height) =>
        new(width ?? height * Aspect ?? Size.X, height ?? width / Aspect ?? Size.Y);

    /// <summary>Where a pixel of the cell lies from the pivot, when the picture is shown at <paramref name="size"/>.</summary>
    public Vector3 ToLocal(Vector2 pixel, Vector2 size) =>
        new((pixel - Layout.Pivot) / Layout.Cell * size * new Vector2(1, -1), 0);

    /// <summary>A shared quad that shows a frame with the pivot at the origin.</summary>
    public Mesh MeshOf(PictureFrame frame, Vector2 size)
    {
        if (m_meshes.TryGetValue((frame, size), out var mesh))
            return mesh;

        m_meshes[(frame, size)] = mesh = Mesh.Quad();
        for (var i = 0; i < mesh.Uvs.Length; i++)
        {
            var corner = new Vector2(mesh.Uvs[i].X * frame.Width, (1 - mesh.Uvs[i].Y) * frame.Height);
            mesh.Vertices[i] = ToLocal(new Vector2(frame.CellX, frame.CellY) + corner, size);
            mesh.Uvs[i] = new Vector2((frame.X + corner.X) / Layout.Width, 1 - (frame.Y + corner.Y) / Layout.Height);
        }

        return mesh;
    }
}
