/*
 * Checks what the player sees: the score and stunt text, the coin counter, the combo meter and the
 * camera. The first tests call the displays or managers directly or meet one prop, then read the
 * text and visibility that result. The last one lets a bot ski three seeded runs, gathers
 * measurements from each frame into lists, and judges shares and a median, so a few odd frames do
 * not fail it.
 */
namespace Glennor.Game.Tests;

public class DisplayTests
{
    [Fact]
    public void The_score_shows_in_tens_and_a_smaller_stunt_does_not_push_a_larger_one_aside()
    {
        using var game = TestGame.Skiing();
        var display = game.Session.guiScore;
        // Rounds down to a ten: 1097.9 shows as 1,090, not 1,100.
        display.SetScore(1097.9f, highlight: false);
        Assert.Equal("1,090", display.scoreText.Text);

        // Pausing and removing the player keep other stunts from adding text, while a time scale
        // of 1 lets the display's own animation go on.
        game.Session.Paused = true;
        Time.Scale = 1;
        Pool.Despawn(Player.Instance);
        GUIScore.SupressStyleText = false;
        display.ClearStyle();
        // Big is worth 100 x 3 = 300 and Small 50 x 4 = 200, so Small loses despite its higher
        // multiplier. The bare +100 shows first, and the multiplied +300 once the name has gone.
        display.AddStyle(100, 3, "Big");
        display.AddStyle(50, 4, "Small");
        Assert.Equal(("Big", "+100"), (display.styleText.Text, display.styleScoreText.Text));

        game.RunUntil(() => display.styleText.Text == "");
        Assert.Equal("+300", display.styleScoreText.Text);
    }

    [Fact]
    public void The_big_coin_at_the_top_of_an_arc_flies_its_worth_to_the_counter()
    {
        using var game = TestGame.Skiing();
        var counter = game.Session.guiCoinCount;
        var coins = GameState.CoinCount;
        // Ties the coin met below to the arcs, by making sure that one of them really spawns it.
        Assert.Contains(Props.CoinArc.GetComponentsInChildren<TrajectorySpawner>(), arc => arc.spawnParams.prefabs[0] == Props.BigCoin);

        game.SkiInto(Props.BigCoin);

        Assert.Equal(coins + 5, GameState.CoinCount);
        Assert.True(counter.addedCountText!.Owner.ActiveInScene);
        Assert.Equal("+5", counter.addedCountText.Text);
    }

    [Fact]
    public void The_combo_meter_comes_with_the_second_stunt_and_goes_after_it_has_shattered()
    {
        using var game = TestGame.Skiing();
        var meter = game.Session.guiComboThermometer!;
        var stunts = StuntManager.Instance;
        // Starts from no combo and a hidden meter, whatever happened as the run began.
        stunts.BreakCombo();
        game.RunUntil(() => !meter.transitionAnimator.IsShowing);

        stunts.AddScore(10, "One");
        Assert.False(meter.transitionAnimator.IsShowing);
        stunts.AddScore(10, "Two");
        Assert.Equal("x2", meter.comboText.Text);
        // Single throws unless exactly one fill is active, so this also rules out two showing at
        // once.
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
        // The skier jumps 4 ahead and the camera is told of the same 4, so the two cancel out and
        // the picture stays still.
        camera.AddPlayerChangeOffset(new Vector3(4, 0, 0));
        camera.UpdatePosition();
        Assert.Equal(x, camera.Owner.Position.X, tolerance: 0.01f);

        game.Session.Restart(SkiGameManager.RestartMode.QuickTitle);
        game.Run(1);
        var rest = camera.Owner.Position;
        camera.Shake(2, 1);
        camera.Shake(0.01f, 0.5f);
        // By now the weak shake, asked for last, must not have replaced the strong one: a single
        // step still moves the camera by more than 0.02. Five seconds later it has to be back at
        // rest.
        game.Run(1.5f);
        var shaken = camera.Owner.Position;
        game.Step();
        Assert.True(Vector3.Distance(shaken, camera.Owner.Position) > 0.02f);
        game.Run(5);
        Assert.True(Vector3.Distance(rest, camera.Owner.Position) < 0.05f);
    }

    [Fact]
    public void The_camera_keeps_the_skier_in_the_left_third_clear_of_the_score_and_shows_where_it_will_land()
    {
        List<(float Size, float FeetX)> onGround = [];
        List<float> headsHighInAir = [];
        List<bool> landingsSeen = [];
        var scoreLine = 1f;
        for (var seed = 1; seed <= 3; seed++)
        {
            using var game = TestGame.AtTitle(seed);
            game.Run(4);
            game.StartRun();
            var bot = Bot.Named("skilled", game, seed);
            var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
            // At most a minute of play at 60 frames a second, and less if the run ends sooner.
            for (var frame = 0; frame < 60 * 60 && game.Session.Playing; frame++)
            {
                bot.Play(1 / 60f);
                // Read once the run has settled. Until then scoreLine keeps its start of 1, the
                // top edge of the view.
                if (frame == 300)
                    scoreLine = game.Session.guiCamera.WorldToViewport(game.Session.guiScore.styleMeterText!.Owner.Position).Y;
                if (Player.Instance is not { } player || !terrain.GetHeight(player.Owner.Position.X, out var ground))
                    continue;

                var feet = player.Owner.Position;
                var feetSeen = Camera.Main!.WorldToViewport(feet);
                // The head is taken to be 3 above the feet, so the difference in view height gives
                // the skier's size on the screen.
                var headSeen = Camera.Main.WorldToViewport(feet + new Vector3(0, 3, 0));
                if (player.Collider.OnGround)
                    onGround.Add((headSeen.Y - feetSeen.Y, feetSeen.X));
                else if (feet.Y - ground > 8)
                    headsHighInAir.Add(headSeen.Y);
                // Only a landing due within half a second is judged; a longer flight adds no
                // sample.
                if (!player.Collider.OnGround && Touchdown(player, terrain, within: 0.5f) is { } landing)
                    landingsSeen.Add(Camera.Main.WorldToViewport(landing) is { X: > 0 and < 1, Y: > 0.03f and < 1 });
            }
        }

        static float Share<T>(List<T> frames, Func<T, bool> holds) => frames.Count(holds) / (float)frames.Count;
        // The middle value of the sorted sizes, so short zooms do not sway it.
        Assert.InRange(onGround.Select(frame => frame.Size).Order().ElementAt(onGround.Count / 2), 0.07f, 0.1f);
        Assert.InRange(Share(onGround, frame => frame.FeetX < 1 / 3f), 0.95f, 1);
        // Makes sure that enough high flight was seen for the share below to mean something.
        Assert.InRange(headsHighInAir.Count, 300, int.MaxValue);
        Assert.InRange(Share(headsHighInAir, head => head < scoreLine - 0.04f), 0.99f, 1);
        Assert.InRange(Share(landingsSeen, seen => seen), 0.95f, 1);
    }

    // Where a body in free flight meets the snow, if it does so soon.
    static Vector3? Touchdown(Player player, Terrain terrain, float within)
    {
        // Steps the flight forward at 60 a second, gravity before movement, and returns the first
        // point at or under the snow, lifted to its surface. Half a second means about 30 steps.
        // Places without terrain are passed over, and null means no landing in that time.
        var (position, velocity) = (player.Owner.Position, player.Collider.velocity);
        for (var time = 0f; time < within; time += 1 / 60f)
        {
            velocity.Y += player.Collider.gravity / 60;
            position += velocity / 60;
            if (terrain.GetHeight(position.X, out var ground) && position.Y <= ground)
                return position with { Y = ground };
        }

        return null;
    }
}
