/*
 * Keeps the hazards, water and rides that are in view and ahead, and tells where the snow lies.
 * SkiingBot calls Look at the start of each decision; its own rules and Flight then read the lists
 * and Ground, which relies on the edge that Look stored. The scene is searched on one call in six
 * and the lists are only pruned in between, so a newcomer can go unnoticed for up to five calls.
 */
namespace Glennor.Harness;

/// <summary>What is on screen ahead of the player. Beyond the edge of the view the slope can only be guessed.</summary>
sealed class Sight
{
    const int FramesBetweenGlances = 6;
    const float UsualSlope = -0.3f;

    readonly List<Hazard> m_hazards = [];
    readonly List<Water> m_waters = [];
    readonly List<PlayerInteractionTrigger> m_rides = [];
    float m_edge;
    int m_frames;

    public List<Hazard> Hazards => m_hazards;

    /// <summary>Freezing water, which a player who sees it shuns as he does a hazard.</summary>
    public List<Water> Waters => m_waters;
    public List<PlayerInteractionTrigger> Rides => m_rides;

    public void Look(Player player)
    {
        var camera = FollowCamera.Instance.Camera;
        // The depth given is the camera's distance to the plane Z = 0, so the edge is measured
        // where Z is 0.
        m_edge = camera.ViewportToWorld(new Vector3(1, 0.5f, -camera.Owner.Position.Z)).X;
        if (m_frames++ % FramesBetweenGlances == 0)
        {
            Find(m_hazards, camera);
            Find(m_waters, camera);
            Find(m_rides, camera);
        }

        float x = player.Owner.Position.X;
        // Goes backwards so that a removal does not shift the entries still to be checked.
        for (int i = m_hazards.Count - 1; i >= 0; i--)
        {
            var hazard = m_hazards[i];
            // A hazard counts until its far side is passed: one at X = 10 with a reach of 2 stays
            // until the player is at 12. Immunity can change with the player's form, and a hazard
            // dropped for it returns only with the next search.
            if (!IsAhead(hazard, x - Reach(hazard)) || hazard.category == Categories.Alarm || player.IsImmuneToHazard(hazard))
                m_hazards.RemoveAt(i);
        }

        m_waters.RemoveAll(water => !IsAhead(water, x - water.width / 2));
        for (int i = m_rides.Count - 1; i >= 0; i--)
        {
            if (!IsAhead(m_rides[i], x) || m_rides[i].mountConfig.prefab == null)
                m_rides.RemoveAt(i);
        }
    }

    public static float Reach(Hazard hazard) => hazard switch
    {
        Hazard_Circle circle => circle.radius,
        Hazard_Rect rect => rect.width / 2,
        _ => 0,
    };

    /// <summary>
    /// The body's radius matters for circles only; a rectangle is touched once the body's centre is
    /// inside it.
    /// </summary>
    public static bool Touches(Hazard hazard, Vector3 position, float radius)
    {
        var offset = Vector2.Abs((hazard.Owner.Position - position).XY());
        return hazard switch
        {
            Hazard_Circle circle => offset.Length() < circle.radius + radius,
            Hazard_Rect rect => offset.X < rect.width / 2 && offset.Y < rect.height / 2,
            _ => false,
        };
    }

    public static bool Touches(Water water, Vector3 position, float radius)
    {
        var offset = Vector2.Abs((water.Owner.Position - position).XY());
        return offset.X < water.width / 2 && offset.Y < water.height / 2;
    }

    /// <summary>The snow under a point, and its angle in degrees.</summary>
    public (float Height, float Angle) Ground(Vector3 point)
    {
        // Beyond the view the snow is read at the edge and carried on at the usual slope: 10 units
        // past an edge of height 5, it is taken to be at 2.
        var seen = point with { X = Math.Min(point.X, m_edge) };
        // Without snow the point's own height is returned, so a Flight with a body of any size
        // ends there.
        if (!Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeightAndNormal(seen, out float height, out var normal))
            return (point.Y, 0);

        return point.X > m_edge
            ? (height + UsualSlope * (point.X - m_edge), MathF.Atan(UsualSlope) * Maths.RadToDeg)
            : (height, Planar.Heading(Planar.Downhill(normal)));
    }

    static bool IsAhead(Component thing, float x) => thing.IsRunning && thing.Owner.Position.X > x;

    static void Find<T>(List<T> found, Camera camera) where T : Component
    {
        found.Clear();
        Scenes.FindComponents(found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            // Goes by the object's position alone, so a wide one whose middle is off screen is not
            // seen yet.
            if (camera.WorldToViewport(found[i].Owner.Position) is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
                found.RemoveAt(i);
        }
    }
}
