namespace Glennor.Game.Tests;

public class DisplayTests
{
    [Fact]
    public void The_score_shows_in_tens_and_a_smaller_stunt_does_not_push_a_larger_one_aside()
    {
        using var game = TestGame.Skiing();
        var display = game.Session.guiScore;
        display.SetScore(1097.9f, highlight: false);
        Assert.Equal("1,090", display.scoreText.Text);

        game.Session.Paused = true;
        Time.Scale = 1;
        Pool.Despawn(Player.Instance);
        GUIScore.SupressStyleText = false;
        display.ClearStyle();
        display.AddStyle(100, 3, "Big");
        display.AddStyle(50, 4, "Small");
        Assert.Equal(("Big", "+100"), (display.styleText.Text, display.styleScoreText.Text));

        game.RunUntil(() => display.styleText.Text == "");
        Assert.Equal("+300", display.styleScoreText.Text);
    }

    [Fact]
    public void The_combo_meter_comes_with_the_second_stunt_and_goes_after_it_has_shattered()
    {
        using var game = TestGame.Skiing();
        var meter = game.Session.guiComboThermometer!;
        var stunts = StuntManager.Instance;
        stunts.BreakCombo();
        game.RunUntil(() => !meter.transitionAnimator.IsShowing);

        stunts.AddScore(10, "One");
        Assert.False(meter.transitionAnimator.IsShowing);
        stunts.AddScore(10, "Two");
        Assert.Equal("x2", meter.comboText.Text);
        Assert.Same(meter.fills[0], meter.fills.Single(fill => fill.ActiveInScene));

        stunts.BreakCombo();
        Assert.Same(meter.breakEffects[0], meter.breakEffects.Single(effect => effect.ActiveInScene));
        game.Run(1.6f);
        Assert.False(meter.transitionAnimator.IsShowing);
    }

    [Fact]
    public void The_camera_hides_a_change_of_player_and_never_lets_a_weak_shake_cut_a_strong_one_short()
    {
        using var game = TestGame.Skiing();
        var camera = FollowCamera.Instance;
        game.Session.Paused = true;
        game.Step();
        var x = camera.Owner.Position.X;
        Player.Instance!.Owner.Position += new Vector3(4, 0, 0);
        camera.AddPlayerChangeOffset(new Vector3(4, 0, 0));
        camera.UpdatePosition();
        Assert.Equal(x, camera.Owner.Position.X, tolerance: 0.01f);

        game.Session.Restart(SkiGameManager.RestartMode.QuickTitle);
        game.Run(1);
        var rest = camera.Owner.Position;
        camera.Shake(2, 1);
        camera.Shake(0.01f, 0.5f);
        game.Run(1.5f);
        var shaken = camera.Owner.Position;
        game.Step();
        Assert.True(Vector3.Distance(shaken, camera.Owner.Position) > 0.02f);
        game.Run(5);
        Assert.True(Vector3.Distance(rest, camera.Owner.Position) < 0.05f);
    }
}
