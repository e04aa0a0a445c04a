/*
 * Covers the flame and the boosters that a skier can use during a run: how ignition levels climb,
 * how long a flame lasts, and what a button press or the pocket rocket does. Each test acts on
 * Player.Instance in a fresh skiing game and advances it by condition or by seconds.
 */
using static Glennor.Game.FlamePowerup;

namespace Glennor.Game.Tests;

public sealed class FlameAndBoosterTests : IDisposable
{
    readonly TestGame m_game = TestGame.Skiing();

    static Player Current => Player.Instance!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Ignitions_step_up_to_blue_and_only_a_direct_request_goes_beyond()
    {
        Level[] asked = [Level.Yellow, Level.Yellow, Level.Yellow, Level.Blue, Level.SuperBlue, Level.Yellow];
        // Evaluated lazily, so each Ignite happens once, in order, when ToArray runs. Yellow asked
        // three times climbs Yellow, Red, Blue; asking for Blue then stays at Blue, and Yellow
        // after SuperBlue lowers nothing.
        var reached = asked.Select(level => Current.Ignite(level) ? Current.IgnitionLevel : Level.None);
        Assert.Equal([Level.Yellow, Level.Red, Level.Blue, Level.Blue, Level.SuperBlue, Level.SuperBlue], reached.ToArray());
    }

    [Fact]
    public void A_flame_waits_for_the_ground_protects_the_skier_and_leaves_him_as_he_was()
    {
        var (body, flame) = (Current.Collider, Current.FlamePowerup!);
        float normalSpeed = body.maxSpeed;
        m_game.Tap();
        m_game.RunUntil(() => !body.OnGround);
        Current.Ignite();
        Assert.Equal(normalSpeed + flame.yellowFlame.speedIncrease, body.maxSpeed);
        Assert.True(body.velocity.Length() > normalSpeed);

        m_game.RunUntil(() => body.OnGround);
        // The duration is timed from the landing, not from the ignition in mid-air; the speed
        // increase applies at once.
        float landed = Time.Now;
        // Hit while alight, the boulder must not fell him: he is still a Skier at the end.
        m_game.SkiInto(Props.Boulder);
        m_game.RunUntil(() => !flame.IsIgnited);
        Assert.Equal(flame.yellowFlame.duration, Time.Now - landed, 0.1f);
        Assert.Equal((Categories.Skier, Level.None, normalSpeed), (Current.Category, Current.IgnitionLevel, body.maxSpeed));
    }

    [Fact]
    public void A_boosters_button_shows_while_one_is_owned_and_works_once_in_a_run()
    {
        var button = Scenes.FindComponents<GUIBooster>().Single(candidate => candidate.booster is Booster_Ignition);
        Assert.False(button.content.IsShowing);

        button.booster.CurrentCount = 2;
        m_game.RunUntil(() => button.content.IsShowing);
        m_game.Run(1);
        // Two clicks, but the count goes only from 2 to 1.
        for (int press = 0; press < 2; press++)
            m_game.Click(SkiGameManager.Instance.guiCamera.WorldToScreen(button.button.Owner.Position).XY());

        Assert.Equal((Level.SuperBlue, 1), (Current.IgnitionLevel, button.booster.CurrentCount));
        Assert.False(button.content.IsShowing);
    }

    [Fact]
    public void The_pocket_rocket_levels_a_dive_unfolds_and_fires()
    {
        var booster = Boosters.Rocket;
        booster.CurrentCount = 2;
        Current.Owner.AngleZ = 280;
        booster.Use();
        // Angles run up to 360, so a negative pitch is added to it: -30, say, would read as 330.
        // The dive at 280 is raised to that limit.
        Assert.Equal(360 + booster.minPitch, Current.Owner.AngleZ, 0.1f);

        // A second use during the same flight costs nothing.
        booster.Use();
        Assert.Equal(1, booster.CurrentCount);

        var rocket = Current.Owner.Require<PocketRocket>();
        Assert.False(rocket.effects.ActiveInScene);
        m_game.RunUntil(() => rocket.effects.ActiveInScene, timeout: rocket.launchDelay + 0.1f);
        Assert.Equal(rocket.speed, Current.Collider.velocity.Length(), 0.1f);
    }

    [Fact]
    public void The_pocket_rocket_unfolds_like_the_screens_through_a_pause_but_fires_only_in_play()
    {
        var booster = Boosters.Rocket;
        booster.CurrentCount = 1;
        booster.Use();
        var rocket = Current.Owner.Require<PocketRocket>();
        Assert.Equal(Vector3.Zero, rocket.rocketScaleNode.LocalScale);

        Time.Scale = 0;
        // The unfolding finishes even at time scale 0, but the launch delay does not run down, so
        // the effects are still off and need play time afterwards.
        m_game.Run(rocket.launchDelay + 0.1f);
        Time.Scale = 1;
        Assert.Equal(1, rocket.rocketScaleNode.LocalScale.X, 0.001f);
        Assert.False(rocket.effects.ActiveInScene);

        m_game.RunUntil(() => rocket.effects.ActiveInScene, timeout: rocket.launchDelay + 0.1f);
    }
}
