namespace Glennor.Game;

/// <summary>An animal or another skier, on its own way down.</summary>
public class AISkier : AI
{
    public AnimatedSprite? sprite;

    protected CircleCollider Body { get; private set; } = null!;

    protected override void OnCreate() => Body = Owner.Require<CircleCollider>();

    protected override void OnPhysicsStep()
    {
        sprite?.PlayAnimation(Body.OnGround ? "idle" : "glide");
        base.OnPhysicsStep();
    }
}
