/*
 * Compares height and heading with the terrain below on each physics step, and sets the Flyer's
 * LiftInput to 1 or 0.
 */
namespace Glennor.Game;

/// <summary>A bird: pulls out of a dive before it meets the snow.</summary>
public class AIFlyer : AI
{
    public TerrainLayer terrainLayer;
    public float heightAboveTerrain = 10;
    public float diveRecoveryAngle = 90;

    Flyer m_flyer = null!;

    protected override void OnCreate() => m_flyer = Owner.Require<Flyer>();

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // Without ground to measure, LiftInput keeps its last value.
        if (Terrain.GetTerrainForLayer(terrainLayer) is not { } terrain
            || !terrain.GetHeightAndNormal(Owner.Position, out float ground, out var normal))
            return;

        bool low = Owner.Position.Y - ground < heightAboveTerrain;
        // With the defaults, 8 above the snow and heading 120 degrees from its normal gives 1; at
        // 80 degrees, already climbing away, 0.
        m_flyer.LiftInput = low && Maths.Angle(Owner.Right, normal) > diveRecoveryAngle ? 1 : 0;
    }
}
