namespace Glennor.Game.Tests;

/// <summary>What a run leaves for the collector once the game has warmed up, as it has by a player's second run.</summary>
public sealed class GarbageTests
{
    const int LongestRun = 40_000;
    const int ShortestMeasuredRun = 3600;
    const int WarmingRuns = 2;

    /// <summary>
    /// The real session, with its skier, rides, creatures and props, skis the same slope three times in one game. All through
    /// the third run a steady frame (<see cref="SteadyFrame"/>) makes nothing at all for the collector. The second trail
    /// brings teams to lead and an avalanche that throws snow ahead of it, which the first does not.
    /// </summary>
    [Theory]
    [InlineData("Slope_01")]
    [InlineData("Slope_02")]
    public void A_second_run_makes_no_garbage_in_its_steady_frames(string trail)
    {
        using var game = TestGame.AtTitle(seed: 3, trail);
        foreach (var layer in Enum.GetValues<TerrainLayer>())
            SpawnManager.GetForLayer(layer)?.seed = Layout;
        game.StartRun();
        for (var warming = 0; warming < WarmingRuns; warming++)
        {
            Ski(game, LongestRun);
            game.FinishRun();
            game.Press<GUIRestartButton>();
            game.RunUntil(SkiGameManager.State.Playing);
        }

        var garbage = Ski(game, LongestRun);
        Assert.True(garbage.Frames >= ShortestMeasuredRun, $"the run lasted only {garbage.Frames} frames");
        Assert.True(garbage.Steady > garbage.Frames * 9 / 10, $"only {garbage.Steady} of {garbage.Frames} frames were steady");
        Assert.True(garbage.Allocating.Count == 0,
            $"{garbage.Allocating.Sum(frame => frame.Bytes)} bytes in {garbage.Allocating.Count} of {garbage.Steady} steady frames; "
            + "the first: " + string.Join(", ", garbage.Allocating.Take(5).Select(frame => $"frame {frame.Frame}, {frame.Bytes} bytes")));
    }

    // The slope of every run, so that the second meets what the first has met.
    const int Layout = 5;

    /// <returns>The frames of play skied, and what the game allocated in the steady ones apart from the bot.</returns>
    static Garbage Ski(TestGame game, int mostFrames)
    {
        var bot = Bot.Named("skilled", game, seed: 1);
        var garbage = new Garbage();
        for (var frame = 0; frame < mostFrames && game.Session.CurrentState == SkiGameManager.State.Playing; frame++)
        {
            bot.Act();
            var mark = SteadyFrame.Mark();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var met = mark.Since();
            if ((met & FrameEvents.PlayStopped) != 0)
                break;

            garbage.Frames++;
            if (!SteadyFrame.IsSteady(met))
                continue;
            garbage.Steady++;
            if (bytes != 0)
                garbage.Allocating.Add((frame, bytes));
        }

        game.Hold(false);
        return garbage;
    }

    sealed class Garbage
    {
        public int Frames { get; set; }
        public int Steady { get; set; }
        public List<(int Frame, long Bytes)> Allocating { get; } = [];
    }
}
