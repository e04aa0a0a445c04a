/*
 * Gives each point two vertices, half the width to either side in the XY plane, and joins
 * neighbouring pairs with quads, all in one mesh that each call overwrites.
 */
namespace Glennor.Engine;

/// <summary>A flat strip through points, its width and colour running from the first point to the last. The texture's u runs along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float startWidth = 1;
    public float endWidth = 1;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    Mesh? m_mesh;

    protected Mesh? Ribbon(ReadOnlySpan<Vector3> points)
    {
        // One point has no direction, and would make the division by last below 0 / 0.
        if (points.Length < 2)
            return null;

        var mesh = m_mesh ??= new Mesh();
        var last = points.Length - 1;
        mesh.Resize(points.Length * 2, last * 6);
        var across = Vector3.UnitY;
        for (var i = 0; i <= last; i++)
        {
            // Runs from the next point towards the previous one, so points (2,0), (1,0), (0,0)
            // give (1,0) and across (0,1). Where the neighbours coincide in XY, the last across is
            // kept.
            var along = (points[Math.Max(i - 1, 0)] - points[Math.Min(i + 1, last)]).XY().Normalised();
            if (along != Vector2.Zero)
                across = new Vector3(-along.Y, along.X, 0);

            var t = (float)i / last;
            var half = across * (float.Lerp(startWidth, endWidth, t) / 2);
            (mesh.Vertices[2 * i], mesh.Vertices[2 * i + 1]) = (points[i] + half, points[i] - half);
            (mesh.Uvs[2 * i], mesh.Uvs[2 * i + 1]) = (new Vector2(t, 1), new Vector2(t, 0));
            mesh.Colors[2 * i] = mesh.Colors[2 * i + 1] = Color.Lerp(startColor, endColor, t);
            if (i < last)
                mesh.SetQuadIndices(i, 2 * i);
        }

        return mesh;
    }
}
