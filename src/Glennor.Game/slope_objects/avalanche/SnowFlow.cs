namespace Glennor.Game;

/// <summary>How loose snow moves: along the surface, and nosing down wherever the ground falls away under it.</summary>
static class SnowFlow
{
    /// <summary>Lifts a position that has sunk below the surface, and answers the way to face from there.</summary>
    public static Quaternion Follow(ref Vector3 position, Vector3 velocity, float height, Vector3 normal, float gravity)
    {
        if (position.Y > height)
            return Rotations.RightAlong(velocity + Vector3.UnitY * (gravity * Time.Delta));

        position.Y = height;
        return Rotations.UpAlong(normal);
    }
}
