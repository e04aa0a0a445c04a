namespace Glennor.Game;

/// <summary>Follows the player and pulls in the pickups that come within its reach.</summary>
public sealed class CoinMagnet : Component
{
    public ParticleSystem particles = null!;
    public float attractionRadius = 15;
    public float attractSpeed = 20;

    /// <summary>Kept with the magnet's settings; a pulled coin arrives by its own radius.</summary>
    public float collectRadius = 1.5f;

    readonly List<Collectable> m_coins = [];

    public static CoinMagnet? Instance { get => field.OrNull(); private set; }

    public void Attract(Collectable coin)
    {
        if (!m_coins.Contains(coin))
            m_coins.Add(coin);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => m_coins.Clear();

    protected override void OnAfterFrame()
    {
        var player = Player.Instance;
        if (player == null)
            m_coins.Clear();
        else
            PullTowards(player);
        particles.emitting = m_coins.Count > 0;
    }

    void PullTowards(Player player)
    {
        Owner.Position = player.Owner.Position;
        for (int i = 0; i < m_coins.Count; i++)
        {
            // A coin culled on its way is back in the pool, and no longer ours to pay out.
            var coin = m_coins[i];
            if (coin.IsRunning && !Pull(coin, player.Collider.velocity))
                continue;

            m_coins.RemoveAt(i--);
            if (coin.IsRunning)
                coin.PlayerCollect(player);
        }
    }

    /// <summary>Moves a coin for one frame, and tells whether it has arrived.</summary>
    bool Pull(Collectable coin, Vector3 playerVelocity)
    {
        var gap = Owner.Position - coin.Owner.Position;
        var direction = gap.Normalised();
        float step = (MathF.Max(Vector3.Dot(playerVelocity, direction), 0) + attractSpeed) * Time.Delta;
        coin.Owner.Position += direction * step;
        return gap.Length() - step <= coin.radius;
    }
}
