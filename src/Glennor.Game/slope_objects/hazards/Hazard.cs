namespace Glennor.Game;

/// <summary>
/// Something that hurts on contact. It only notices the touch and tidies up: the player decides what a hit does.
/// </summary>
public class Hazard : Component
{
    public enum OnHitBehaviour { Nothing, Disable, Despawn }

    public string category = "";
    public SceneObject? hitEffect;
    public float speedImpact = 5;
    public OnHitBehaviour onHit = OnHitBehaviour.Disable;

    /// <summary>What one hit is worth to the challenges.</summary>
    public int count = 1;

    /// <summary>Hidden until the hit: its broken remains, for example.</summary>
    public SceneObject? replacementObject;

    public void OnHitByPlayer(Player? player)
    {
        TransformUtils.Instantiate(hitEffect, Owner, linkParent: false, pooled: true);
        if (onHit == OnHitBehaviour.Despawn)
            Pool.Despawn(Owner);
        else if (onHit == OnHitBehaviour.Disable)
            Owner.SetActive(false);
        replacementObject?.SetActive(true);
    }

    protected override void OnEnable() => replacementObject?.SetActive(false);
}
