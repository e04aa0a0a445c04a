namespace Glennor.Game;

/// <summary>Outlines drawn with an object's line renderer.</summary>
public static class DrawTool
{
    public const int SectorPointCount = 100;

    /// <summary>The object's line renderer, made when it has none, and thin.</summary>
    public static LineRenderer GetLineRenderer(SceneObject t)
    {
        var line = t.GetComponent<LineRenderer>() ?? t.Add<LineRenderer>();
        (line.startWidth, line.endWidth) = (0.1f, 0.1f);
        return line;
    }

    /// <summary>
    /// A sector's outline about the object's forward direction, turned about the vertical: from the centre out along
    /// -<paramref name="angle"/>/2, round to just under +<paramref name="angle"/>/2 and back to the centre.
    /// </summary>
    public static void DrawSector(SceneObject t, Vector3 center, float angle, float radius)
    {
        var line = GetLineRenderer(t);
        line.PointCount = SectorPointCount;
        line.SetPoint(0, center);
        for (var i = 1; i < SectorPointCount - 1; i++)
        {
            var turn = Rotations.Euler(0, angle / SectorPointCount * (i - 1) - angle / 2, 0);
            line.SetPoint(i, center + Vector3.Transform(t.Forward, turn) * radius);
        }

        line.SetPoint(SectorPointCount - 1, center);
    }
}

/// <summary>Outlines a sixty-degree sector of radius three in front of its object, every frame.</summary>
public sealed class Scope : Component
{
    protected override void OnFrame() => DrawTool.DrawSector(Owner, Owner.LocalPosition, 60, 3);
}
