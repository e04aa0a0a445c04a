/*
 * Checks how the avalanche speeds up and grows, which points its trail covers, when its warning
 * sign shows, and what it does to cabins and the skier. Release puts a copy of the game avalanche
 * on the snow a given distance behind the skier and lets a test tune it, while OnTheSnow turns an
 * x into a point on the ground. Tests of the sign start a normal run from the title and use the
 * avalanche that comes with it. The skier is made immune where being caught would end the run too
 * soon.
 */
namespace Glennor.Game.Tests;

public sealed class AvalancheTests
{
    static Vector3 SkierAt => Player.Instance!.Owner.Position;

    [Fact]
    public void It_hurries_with_the_skiers_lead_and_grows_over_the_run_up_to_its_last_step()
    {
        using var game = TestGame.Skiing();
        var avalanche = Release(behind: 50, a =>
        {
            (a.closeSpeed, a.farSpeed, a.farDistance, a.trailHeight) = (20, 40, 100, 10);
            // The first step names no increases and so uses the defaults of its type; the second
            // covers distances 200 to 400.
            a.distanceModifiers = [new() { distance = 200 },
                new() { distance = 200, closeSpeedIncrease = 1, farSpeedIncrease = 1 }];
        });
        Player.Instance!.immuneToAvalanche = true;

        game.RunUntil(() => SkiGameManager.Instance.CurrentDistance >= 300);
        // By 200 the first step has added 5 to the 20, and at 300 the second is half done and adds
        // 0.5 of its 1.
        Assert.Equal(25.5, avalanche.closeSpeed, 0.1);
        // Close and far speed grow alike, so they stay 20 apart. That 20 is spread over a
        // farDistance of 100: a lead of 50 adds 10.
        Assert.Equal(avalanche.closeSpeed + 20 * (SkierAt.X - avalanche.Owner.Position.X) / 100, avalanche.CurrentSpeed, 0.5);

        game.RunUntil(() => SkiGameManager.Instance.CurrentDistance >= 500);
        // Both steps are over at 400, so the values stand still at 500.
        Assert.Equal((26, 46, 12), (avalanche.closeSpeed, avalanche.farSpeed, avalanche.trailHeight));
    }

    [Fact]
    public void It_holds_what_is_in_its_trail_at_any_depth_and_nothing_above_below_or_ahead()
    {
        using var game = TestGame.Skiing();
        var avalanche = Release(behind: 120);
        // Gives the avalanche time to draw a trail behind it before points in it are tested.
        game.Run(2);
        var inTheTail = OnTheSnow(avalanche.Owner.Position.X - 30);

        Assert.True(avalanche.Contains(inTheTail + new Vector3(0, 2, 0)));
        // Seven units off in Z still counts, because depth is left out of the test.
        Assert.True(avalanche.Contains(inTheTail + new Vector3(0, 2, -7)));
        Assert.False(avalanche.Contains(inTheTail + new Vector3(0, 2 * avalanche.trailHeight, 0)));
        Assert.False(avalanche.Contains(inTheTail + new Vector3(0, -12, 0)));
        Assert.False(avalanche.Contains(OnTheSnow(avalanche.Owner.Position.X + 6) + Vector3.UnitY));
    }

    [Fact]
    public void It_is_announced_then_takes_the_skier_and_the_cabin_and_leaves_with_the_run()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        var warning = GUIAvalancheWarning.Instance!;
        game.Run(1);
        Assert.False(warning.IsVisible);

        // An extra 60 of speed within the first 100 units makes sure that the avalanche catches
        // the skier in time.
        Avalanche.Instance!.distanceModifiers = [new() { distance = 100, closeSpeedIncrease = 60, farSpeedIncrease = 60 }];
        game.RunUntil(() => warning is { IsVisible: true, IsAlert: true }, timeout: 60);
        game.RunUntil(() => SkiGameManager.Instance.Finished);
        // Set ahead of the avalanche after the run is over, so it falls only if the avalanche
        // keeps moving past the end.
        var cabin = Pool.Spawn(Props.Cabin, OnTheSnow(Avalanche.Instance.Owner.Position.X + 10), Quaternion.Identity);
        game.RunUntil(() => !cabin.ActiveInScene && !warning.IsVisible, timeout: 2);

        SkiGameManager.Instance.Restart(SkiGameManager.RestartMode.Title);
        game.RunUntil(() => SkiGameManager.Instance.TitleScreenActive);
        Assert.Empty(Scenes.FindComponents<Avalanche>());
        // The trail has a renderer of its own, which must stop along with the avalanche.
        Assert.DoesNotContain(Renderer.Running, renderer => renderer.Name == "Avalanche Trail");
    }

    [Fact]
    public void The_sign_stays_off_the_screen_for_its_first_seconds_however_close_the_avalanche_is()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        var warning = GUIAvalancheWarning.Instance!;
        var hidden = warning.Owner.Position;
        Player.Instance!.immuneToAvalanche = true;
        // Switching the sign off and on starts its delay afresh, so the time below can be counted
        // from here.
        warning.Owner.SetActive(false);
        warning.Owner.SetActive(true);

        // Stops 0.2 seconds short of the delay, so that a frame's length cannot carry the loop
        // over it.
        float shown = Time.Now + warning.initialDelay - 0.2f;
        while (Time.Now < shown)
        {
            // Put back 3 units behind the skier at every step, since both move on; the sign has
            // cause to show all the while.
            Avalanche.Instance!.Owner.Position = SkierAt - new Vector3(3, 0, 0);
            game.Step();
            Assert.Equal(hidden, warning.Owner.Position);
        }

        Assert.True(warning.IsAlert, "the alert runs, out of sight, until the sign may show");
        game.RunUntil(() => warning.IsVisible, timeout: 1);
    }

    [Fact]
    public void A_cabin_in_the_trail_stands_while_the_game_is_paused_and_falls_as_soon_as_it_goes_on()
    {
        using var game = TestGame.Skiing();
        Player.Instance!.immuneToAvalanche = true;
        var avalanche = Release(behind: 10);
        game.Run(0.5f);
        var inTheTail = OnTheSnow(avalanche.Owner.Position.X - 11);
        var cabin = new SceneObject("Cabin") { Position = inTheTail }.Add(new AvalancheDestroyable { offset = Vector3.UnitY });
        // These two hold the conditions for the cabin to fall, in the trail and in view, so that
        // only the pause can keep it standing.
        Assert.True(avalanche.Contains(inTheTail + Vector3.UnitY));
        Assert.True(CameraUtils.IsPointVisible(inTheTail + Vector3.UnitY));

        Time.Scale = 0;
        game.Run(0.5f);
        // No frame runs between this line and the assert, which still sees what the pause left.
        Time.Scale = 1;
        Assert.True(cabin.IsRunning, "paused, the cabin stands");

        game.Step();
        Assert.False(cabin.IsRunning);
    }

    [Fact]
    public void A_tendril_lives_its_whole_life_each_time_it_is_thrown()
    {
        using var game = TestGame.Skiing();
        var template = Avalanches.Game.tendrilPrefab!;
        // The second use goes through the pool again, so age or width left over from the first
        // would show.
        for (int use = 0; use < 2; use++)
        {
            var tendril = Pool.Spawn(template, SkierAt, Quaternion.Identity);
            game.Run(template.lifetime / 2);
            // The trail narrows evenly with age: at half its lifetime it has half the template's
            // width.
            Assert.Equal(template.Owner.Require<TrailRenderer>().startWidth / 2,
                tendril.Owner.Require<TrailRenderer>().startWidth, 0.1);
            game.Run(template.lifetime / 2 + 0.1f);
            Assert.False(tendril.IsRunning);
        }
    }

    /// <summary>
    /// The tuning is handed to Instantiate, so the copy has its values by the time Release returns
    /// it.
    /// </summary>
    static Avalanche Release(float behind, Action<Avalanche>? tune = null) => Avalanches.Game.Owner
        .Instantiate(OnTheSnow(SkierAt.X - behind), Quaternion.Identity, copy => tune?.Invoke(copy.Require<Avalanche>()))
        .Require<Avalanche>();

    static Vector3 OnTheSnow(float x)
    {
        // Fails the test at an x without terrain, where y would be no real height.
        Assert.True(Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(x, out float y));
        return new Vector3(x, y, 0);
    }
}
