/*
 * Counts pickups that follow each other closely along X and rewards the chain once it is long
 * enough. OnPlayerCollect extends or restarts the chain and shows the effect; Boost lights the
 * flame, scores, tells listeners and starts the count over. While a CoinMagnet exists, or for a
 * pickup that allows no chains, only an effect is shown and the chain stays as it was.
 */
namespace Glennor.Game;

/// <summary>A chain of pickups close together, which also lights the flame. It shows the sparkle of every pickup.</summary>
public sealed class Stunt_Collect : Stunt
{
    public ChainScore[] chainScores = [];
    public int minCountForBoost = 6;
    public float maxDistanceBetweenCollectables = 2;
    public SceneObject? collectEffect;
    public SceneObject? boostCollectEffect;

    int m_currentCount;
    float m_lastPosX;

    public static event Action<Player, Collectable>? OnCollectableBoost;

    public sealed class ChainScore() : CategoryScore("ground", "Gold rush!", 50);

    // A new run starts far to the left of the last pickup, which would pass for being close to it.
    public override void OnReset() => (m_currentCount, m_lastPosX) = (0, 0);

    protected override void OnEnable() => Collectable.OnPlayerCollect += OnPlayerCollect;

    protected override void OnDisable() => Collectable.OnPlayerCollect -= OnPlayerCollect;

    static void Show(SceneObject? effect, Player player) =>
        TransformUtils.Instantiate(effect, player.Owner, linkParent: false, pooled: true);

    void OnPlayerCollect(Player player, Collectable collectable)
    {
        var magnetic = CoinMagnet.Instance != null;
        if (magnetic || !collectable.allowChains)
        {
            Show(magnetic ? collectEffect : boostCollectEffect, player);
            return;
        }

        var x = collectable.Owner.Position.X;
        // With the default limit of 2 and the last pickup at 10, one at 11.5 continues the chain
        // and one at 12 starts a new one.
        var continues = x - m_lastPosX < maxDistanceBetweenCollectables;
        m_currentCount = continues ? m_currentCount + 1 : 1;
        m_lastPosX = x;
        if (continues && m_currentCount >= minCountForBoost)
            Boost(player, collectable);
        else
            Show(collectEffect, player);
    }

    void Boost(Player player, Collectable collectable)
    {
        player.Ignite();
        // A category without a row still lights the flame and is reported, only without points.
        if (RowFor(chainScores, static row => row.category, collectable.category) is { } match)
            Score(match);
        // The last position is kept, so the next close pickup counts as 1 and the default boost
        // takes six more.
        m_currentCount = 0;
        Show(boostCollectEffect, player);
        OnCollectableBoost?.Invoke(player, collectable);
    }
}
