namespace Glennor.Game;

/// <summary>Follows a share of the camera's movement, which makes it look far away.</summary>
[RunOrder(AfterTheCamera)]
public sealed class Parallax : Component
{
    public const int AfterTheCamera = 400;

    public float parallaxScale = 0.5f;

    protected override void OnAfterFrame() =>
        Owner.Position = new Vector3(Camera.Main!.Owner.Position.XY() * parallaxScale, Owner.Position.Z);
}
