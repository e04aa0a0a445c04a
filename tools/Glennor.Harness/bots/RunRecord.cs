/*
 * Plays one run with a named bot and sums it up, partly from the session's own totals and partly
 * from counters that event handlers raise as it goes. The handlers are attached before StartRun,
 * so that they hear the run from its beginning.
 */
namespace Glennor.Harness;

/// <summary>How one bot's run went.</summary>
public sealed record RunRecord(
    int Seed, float Seconds, int Distance, int Score, int Coins, int Backflips, int Mounts, int Falls, bool Caught,
    int Exceptions)
{
    /// <summary>
    /// In seconds of game time; a run that reaches it ends with Caught still false.
    /// </summary>
    const float LongestRun = 900;

    /// <summary>Plays a run on a new profile, from the title to the avalanche.</summary>
    public static RunRecord Play(string trail, string bot, int seed)
    {
        using var game = TestGame.AtTitle(seed, trail);
        game.FailsOnException = false;
        var (backflips, mounts, falls, caught) = (0, 0, 0, false);
        var session = SkiGameManager.Instance;
        session.OnDieByAvalanche += _ => caught = true;
        Stunt_Backflip.OnBackflipLanded += (_, count) => backflips += count;
        Player.OnPlayerMount += (_, rider) => mounts += rider.Category == Categories.Skier ? 0 : 1;
        // Damage to a form other than the current player is not a fall.
        Player.OnPlayerTakeDamage += (_, hurt) =>
            falls += hurt is PlayerSkierBellyslide or PlayerPiledrive && hurt == Player.Instance ? 1 : 0;

        game.StartRun();
        Bot.Named(bot, game, seed).Play(LongestRun);
        return new RunRecord(
            seed, MathF.Round(session.CurrentTime, 1), (int)session.CurrentDistance, (int)session.CurrentScore,
                session.SessionCoinCount,
            backflips, mounts, falls, caught, game.Loop.ExceptionCount);
    }
}
