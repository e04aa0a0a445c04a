namespace Glennor.Game;

/// <summary>Something that a player carries: a hat, a passenger, a spare mount.</summary>
public sealed class Attachment : Component
{
    public AttachmentGroup attachmentGroup;
    public string attachmentCategory = "";
    public SceneObject? detachedPrefab;
    public AnimatedSprite? sprite;
    public float autoDetachDelay = -1;
    public bool alwaysOverwrite;
    public Sound? attachSound;
    public Sound? igniteSound;
    public Sound? detachSound;
    public SceneObject? detachEffectPrefab;

    /// <summary>Stands for a registered player, whose slot is parked while it is carried.</summary>
    public bool isPlayer;

    /// <summary>Called on the template: leaves its free form on the slope.</summary>
    public void Detach(SceneObject place)
    {
        if (detachedPrefab == null)
            return;

        // Seats lie at their own depths, but everything on the slope shares one.
        var free = Pool.Spawn(detachedPrefab, place.Position with { Z = 0 }, place.Rotation);
        if (isPlayer && free?.GetComponent<Player>() is { } player)
            PlayerManager.ReplacePlayer(this, player);
    }
}
