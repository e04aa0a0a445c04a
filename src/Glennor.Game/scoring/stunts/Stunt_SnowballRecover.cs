/*
 * Scores each recovery from a snowball that ends in a human form. The rows are matched against the
 * category of the ball, not of the form that comes out of it.
 */
namespace Glennor.Game;

/// <summary>Rolling out of a ball and landing on one's feet.</summary>
public sealed class Stunt_SnowballRecover : Stunt
{
    public Descriptor[] descriptors = [];

    public sealed class Descriptor() : CategoryScore("pandarolling", "Righteous Panda!", 200);

    protected override void OnEnable() => PlayerSnowball.OnPlayerRecover += OnPlayerRecover;

    protected override void OnDisable() => PlayerSnowball.OnPlayerRecover -= OnPlayerRecover;

    void OnPlayerRecover(PlayerSnowball previousPlayer, Player player)
    {
        if (player.IsHuman)
            ScoreEvery(descriptors, previousPlayer.Category);
    }
}
