namespace Glennor.Game;

/// <summary>A coin or other pickup, collected by touch or handed to the coin magnet.</summary>
public sealed class Collectable : Component
{
    public delegate void OnPlayerCollectDelegate(Player player, Collectable collectable);

    public int count = 1;
    public float radius = 1;
    public string category = "ground";
    public bool affectedByMagnet = true;

    /// <summary>Otherwise it is only switched off, as suits a part of a larger object.</summary>
    public bool despawnOnCollect = true;
    public bool allowChains = true;
    public bool igniteOnCollect;
    public SceneObject? collectEffect;

    float m_pickupRadius;

    public static event OnPlayerCollectDelegate? OnPlayerCollect;

    /// <summary>Whether the magnet has taken it during this use.</summary>
    public bool IsAttracted { get; private set; }

    CoinMagnet? Magnet => affectedByMagnet ? CoinMagnet.Instance : null;

    public void PlayerCollect(Player player)
    {
        SkiGameManager.Instance!.IncrementCollectableCount(count);
        if (igniteOnCollect)
            player.Ignite();
        if (PlayerManager.IsHumanPlayer(player))
            OnPlayerCollect?.Invoke(player, this);
        SlopeObjectUtils.Spawn(collectEffect, Owner);

        if (despawnOnCollect)
            Pool.Despawn(Owner);
        else
            Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        IsAttracted = false;
        m_pickupRadius = Magnet?.attractionRadius ?? radius;
    }

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        if (IsAttracted || player == null || !player.Touches(Owner, m_pickupRadius))
            return;

        if (Magnet is { } magnet)
        {
            magnet.Attract(this);
            IsAttracted = true;
        }
        else
        {
            PlayerCollect(player);
        }
    }
}
