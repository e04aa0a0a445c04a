/*
 * Turns the particles into one mesh of quads, four vertices and six indices each. Geometry
 * rewrites the same mesh at every call, so its result holds only until the next one. For each
 * particle it derives life, the share of the lifetime that has passed, and hands it to the helpers
 * for corners, texture frame and colour.
 */
namespace Glennor.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Used without alphaOverLife: alpha stays full until life 0.65, then falls evenly, so at 0.825
    /// it is (1 - 0.825) / 0.35 = 0.5.
    /// </summary>
    const float FadeOutShare = 0.35f;

    Mesh? m_mesh;

    public override Mesh? Geometry()
    {
        if (ParticleCount == 0)
            return null;

        var mesh = m_mesh ??= new Mesh();
        mesh.Resize(ParticleCount * 4, ParticleCount * 6);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref m_particles[i];
            var life = particle.Age / particle.Lifetime;
            PlaceCorners(mesh.Vertices.AsSpan(4 * i, 4), particle, life);
            MapFrame(mesh.Uvs.AsSpan(4 * i, 4), (int)((animateFrames ? life : particle.Seed) * columns * rows));
            mesh.Colors.AsSpan(4 * i, 4).Fill(ColorOf(particle, life));
            mesh.SetQuadIndices(i, 4 * i);
        }

        return mesh;
    }

    /// <summary>
    /// Corners go top left, bottom left, top right, bottom right, as SetQuadIndices and MapFrame
    /// expect.
    /// </summary>
    void PlaceCorners(Span<Vector3> corners, in Particle particle, float life)
    {
        var half = particle.Size * (sizeOverLife?.Evaluate(life) ?? 1) / 2;
        var (sin, cos) = MathF.SinCos(alignToVelocity
            ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X)
            : (particle.Angle + particle.Spin * particle.Age) * Maths.DegToRad);
        var right = new Vector3(cos, sin, 0) * (half * aspect);
        var up = new Vector3(-sin, cos, 0) * half;
        var centre = particle.Position;
        // Moves the drawn quad only; the particle's own position is untouched.
        if (sway != 0)
            centre.X += sway * MathF.Sin(particle.Age * (1 + particle.Seed) + particle.Seed * 40);

        corners[0] = centre - right + up;
        corners[1] = centre - right - up;
        corners[2] = centre + right + up;
        corners[3] = centre + right - up;
    }

    /// <summary>
    /// Frames count by rows from the top left. With 4 columns and 2 rows, frame 5 is column 1 of
    /// row 1: left 0.25, top 0.5.
    /// </summary>
    void MapFrame(Span<Vector2> uvs, int frame)
    {
        var (width, height) = (1f / columns, 1f / rows);
        var (left, top) = (frame % columns * width, 1 - frame / columns * height);
        uvs[0] = new Vector2(left, top);
        uvs[1] = new Vector2(left, top - height);
        uvs[2] = new Vector2(left + width, top);
        uvs[3] = new Vector2(left + width, top - height);
    }

    Color ColorOf(in Particle particle, float life)
    {
        // Multiplying the seed and keeping the fraction spreads the colours apart from the frame
        // choice, which uses the same seed.
        var color = otherStartColor is { } other ? Color.Lerp(startColor, other, particle.Seed * 97 % 1) : startColor;
        if (endColor is { } end)
            color = Color.Lerp(color, end, life);
        return color.WithAlpha(color.A * (alphaOverLife?.Evaluate(life) ?? Maths.Clamp01((1 - life) / FadeOutShare)));
    }
}
