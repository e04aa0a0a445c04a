namespace Glennor.Game.Tests;

public class RestartTests
{
    [Fact]
    public void Two_hundred_restarts_hold_as_many_objects_subscriptions_and_assets_as_ten()
    {
        using var game = TestGame.AtTitle();
        var surfaces = new List<CountedSurface>();
        using var frames = new FrameBuilder((_, _, _, _) =>
        {
            surfaces.Add(new CountedSurface());
            return surfaces[^1];
        });
        Census? afterTen = null;
        game.StartRun();

        // Every run is laid out alike, so that the pools need no more after the tenth than after the two hundredth. Half the
        // restarts come from the pause screen, and half follow a run that the avalanche ended.
        while (true)
        {
            game.Run(1.5f);
            frames.Build();
            game.PressKey(Key.Escape);
            game.AwaitPanels();
            if (game.Session.NumRestarts == 10)
                afterTen = Take();
            if (game.Session.NumRestarts == 200)
                break;

            RestartAlike();
            game.Run(1.5f);
            frames.Build();
            game.FinishRun();
            frames.Build();
            RestartAlike();
        }

        // Which textures have surfaces of their own depends on what the atlas held when each was first drawn, so the surfaces
        // need only be no more than after ten.
        var after = Take();
        Assert.Equal(afterTen!.Value with { Surfaces = 0 }, after with { Surfaces = 0 });
        Assert.InRange(after.Surfaces, 1, afterTen.Value.Surfaces);

        void RestartAlike()
        {
            Rng.Seed(1);
            game.Press<GUIRestartButton>();
            game.RunUntil(SkiGameManager.State.Playing);
        }

        Census Take() => Census.Take(surfaces.Count(surface => !surface.Disposed));
    }

    public enum Moment
    {
        Pause,
        Finish,
        Restart,
    }

    [Theory]
    [InlineData(Moment.Pause)]
    [InlineData(Moment.Finish)]
    [InlineData(Moment.Restart)]
    public void A_pause_the_end_of_a_run_and_a_restart_move_the_large_arrays_together_and_give_back_the_space_between_them(
        Moment moment)
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        game.Run(1.5f);
        if (moment == Moment.Restart)
            game.FinishRun();

        // Large arrays of many sizes, every other one let go: a session in one scene leaves its freed sound samples so, and
        // only a collection that moves the large arrays puts the pieces between them together again.
        var kept = new List<byte[]>();
        for (int i = 0; i < 200; i++)
        {
            var samples = new byte[100_000 + 1_000 * i];
            if (i % 2 == 0)
                kept.Add(samples);
        }

        var before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        switch (moment)
        {
            case Moment.Restart:
                game.Press<GUIRestartButton>();
                game.RunUntil(SkiGameManager.State.Playing);
                break;
            case Moment.Finish:
                // The results may stand for as long as the player likes, over all that the run left behind.
                while (game.Session.Playing)
                    game.Session.OnPlayerHitByAvalanche(Player.Instance!);
                game.RunUntil(() => game.Session.CurrentState is SkiGameManager.State.LevelUp or SkiGameManager.State.NameEntry
                    or SkiGameManager.State.ShowingLeaderboard);
                break;
            default:
                game.PressKey(Key.Escape);
                game.RunUntil(SkiGameManager.State.Paused);
                break;
        }

        var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(collected.Index > before, "no full collection");
        Assert.True(collected.Compacted);
        Assert.InRange(collected.GenerationInfo[3].FragmentationAfterBytes, 0, 1 << 20);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Away_from_play_the_memory_is_given_back_every_two_minutes_and_no_more_often()
    {
        using var game = TestGame.AtTitle();
        int full = GC.CollectionCount(GC.MaxGeneration);

        // The title may stand for as long as the player likes, and gives the collector almost nothing to do by itself.
        game.Run(GameLoop.IdleSecondsBetweenGivingBack + 1);
        Assert.Equal(full + 1, GC.CollectionCount(GC.MaxGeneration));

        game.Run(GameLoop.IdleSecondsBetweenGivingBack - 10);
        Assert.Equal(full + 1, GC.CollectionCount(GC.MaxGeneration));
    }

    sealed class CountedSurface : ISurface
    {
        public bool Disposed { get; private set; }

        public void Write(int level, int x, int y, int width, ReadOnlySpan<uint> pixels)
        {
        }

        public void Dispose() => Disposed = true;
    }
}
