namespace Glennor.Harness;

// Stages a meeting with a prop far enough ahead to choose between skiing into it and jumping.
public sealed partial class TestGame
{
    /// <summary>Stands a prop on the next stretch of gentle, even snow that is at least so far ahead.</summary>
    public SceneObject PutAhead(SceneObject template, float distance = 45, float height = 0, bool upright = false)
    {
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
        float start = Player.Instance!.Owner.Position.X + distance;
        for (float x = start; terrain.GetHeightAndNormal(x, out float y, out var normal); x++)
        {
            if (IsGentle(x - 20) && IsGentle(x - 10) && IsGentle(x) && IsGentle(x + 10))
                return Pool.Spawn(template, new Vector3(x, y + height, 0),
                    upright ? Quaternion.Identity : Rotations.UpAlong(normal));
        }

        throw new InvalidOperationException($"There is no even snow ahead for {template.Name}.");

        bool IsGentle(float x) => terrain.GetHeightAndNormal(x, out _, out var normal)
            && GeometryUtils.SlopeAngle(normal) is > 15 and < 28;
    }

    public void SkiTo(float x) => RunUntil(() => Player.Instance!.Owner.Position.X >= x, timeout: 60);

    /// <summary>Jumps so as to be near the top of the jump at x.</summary>
    public void JumpAt(float x)
    {
        const float TimeToTheTop = 0.42f;
        RunUntil(() => Player.Instance is { } player
            && player.Owner.Position.X + player.Collider.velocity.X * TimeToTheTop >= x, timeout: 60);
        Hold();
        Step(4);
        Hold(false);
    }
}
