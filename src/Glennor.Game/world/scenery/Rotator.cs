namespace Glennor.Game;

/// <summary>Spins about one of its own axes.</summary>
public sealed class Rotator : Component
{
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float speed = 90;

    protected override void OnFrame()
    {
        var turn = Quaternion.CreateFromAxisAngle(axis.Normalised(), speed * Time.Delta * Maths.DegToRad);
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * turn);
    }
}
