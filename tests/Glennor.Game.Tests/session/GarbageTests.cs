namespace Glennor.Game.Tests;

/// <summary>What a run leaves for the collector once the game has warmed up, as it has by a player's second run.</summary>
public sealed class GarbageTests
{
    /// <summary>
    /// Far below what a text made anew each metre, a delegate made at each spawn or a pooled object's new record would cost;
    /// what remains comes from pools and particle stores that still grow when the run meets something new.
    /// </summary>
    const int MostBytesPerFrame = 48;

    [Fact]
    public void A_second_run_makes_next_to_no_garbage()
    {
        using var game = TestGame.AtTitle(seed: 3);
        game.StartRun();
        Ski(game, seed: 1);
        game.FinishRun();
        game.Press<GUIRestartButton>();
        game.RunUntil(SkiGameManager.State.Playing);

        var (frames, bytes) = Ski(game, seed: 2);
        Assert.True(bytes / frames <= MostBytesPerFrame, $"{bytes / frames} bytes a frame over {frames} frames");
    }

    /// <returns>The frames skied, and what the game allocated in them apart from the bot.</returns>
    static (int Frames, long Bytes) Ski(TestGame game, int seed)
    {
        var bot = Bot.Named("skilled", game, seed);
        var (frames, bytes) = (0, 0L);
        for (; frames < 7200 && !game.Session.Finished; frames++)
        {
            bot.Act();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        game.Hold(false);
        return (frames, bytes);
    }
}
