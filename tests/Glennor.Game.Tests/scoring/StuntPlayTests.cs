namespace Glennor.Game.Tests;

/// <summary>Each kind of stunt, done on the real slope with the real props, puts its text on the screen and its points on the score.</summary>
public sealed class StuntPlayTests
{
    static readonly Dictionary<Type, (string Text, Action<TestGame> Perform)> Plays = new()
    {
        [typeof(Stunt_Backflip)] = ("Backflip!", game =>
        {
            game.SkiTo(game.PutAhead(Props.Ramp).Position.X + 7);
            game.Hold();
            game.RunUntil(() => Skier.Owner.AngleZ is > 180 and < 270);
            game.RunUntil(() => Skier.Owner.AngleZ > 315);
            game.Hold(false);
        }
        ),
        [typeof(Stunt_Glide)] = ("Soaring!", game =>
        {
            game.Become(Rides.Eagle);
            PlayUntil(game, () => Skier.IgnitionLevel > FlamePowerup.Level.None);
        }
        ),
        [typeof(Stunt_Mount)] = ("Penguin Ride!", game => game.SkiInto(Wild.Penguin)),
        [typeof(Stunt_Attach)] = ("Penguin Taxi!", game =>
        {
            game.SkiInto(Wild.Yeti);
            game.RunUntil(() => !OnScreen().Contains("Yeti Ride!"));
            game.SkiInto(Wild.Penguin);
        }
        ),
        [typeof(Stunt_Collect)] = ("Gold rush!", game => Meet(game, Props.LongCoinRow)),
        [typeof(Stunt_LineSlide)] = ("Rail Grind!", game => ComeDownOn(game, Props.LogRail)),
        [typeof(Stunt_CeilingTap)] = ("Awning Bounce!", game => ComeDownOn(game, Props.Stall)),
        [typeof(Stunt_BreakLine)] = ("Fence Buster!", game => JumpAt(game, Props.Fence, 0)),
        [typeof(Stunt_SmashHazard)] = ("Smashing!", game =>
        {
            Meet(game, Props.BoostGate);
            game.RunUntil(() => Skier.IsInvulnerable);
            game.SkiInto(Props.Boulder);
        }
        ),
        [typeof(Stunt_PassThroughDoor)] = ("House Call!", game =>
        {
            game.SkiInto(Wild.Penguin);
            Meet(game, Props.Cabin);
        }
        ),
        [typeof(Stunt_TriggerEffect)] = ("Hat Trick!", game => JumpAt(game, Props.Snowmen[0], 0)),
        [typeof(Stunt_TriggerTumble)] = ("Llama bowler!", game => game.SkiInto(Wild.Llama)),
        [typeof(Stunt_SnowballRecover)] = ("Righteous Panda!", game =>
        {
            game.SkiInto(Wild.Panda);
            Meet(game, Props.Boulder);
            game.RunUntil(() => Skier is PlayerSnowball);
            PlayUntil(game, () => Skier is not PlayerSnowball);
        }
        ),
        [typeof(Stunt_RideAvalanche)] = ("White Powder Rush!", game =>
        {
            game.SkiTo(game.PutAhead(Props.BoostGate).Position.X - 10);
            Avalanches.Game.Instantiate(Skier.Owner.Position - Skier.Owner.Right * 4, Skier.Owner.Rotation);
        }
        ),
    };

    public static TheoryData<Type> Kinds => [.. typeof(Stunt).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Stunt)) && !type.IsAbstract)];

    static Player Skier => Player.Instance!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Scores_from_real_play(Type kind)
    {
        using var game = TestGame.Skiing();
        var (text, perform) = Plays[kind];

        perform(game);

        Assert.True(game.TryRunUntil(() => OnScreen().Any(shown => shown.Contains(text)), timeout: 6), string.Join(" | ", OnScreen()));
        Assert.True(StuntManager.Instance.Combo > 0);
        Assert.True(SkiGameManager.Instance.CurrentScore > SkiGameManager.Instance.CurrentDistance + 40);
    }

    [Fact]
    public void Falling_over_a_rock_is_no_stunt()
    {
        using var game = TestGame.Skiing();
        game.SkiInto(Props.Boulder);

        Assert.Equal((Categories.Bellyslide, 0), (Skier.Category, StuntManager.Instance.Combo));
    }

    static IEnumerable<string> OnScreen() => Renderer.Running.OfType<TextMesh>().Select(mesh => mesh.Text);

    static void PlayUntil(TestGame game, Func<bool> done)
    {
        var bot = Bot.Named("skilled", game);
        game.RunUntil(() =>
        {
            bot.Act();
            return done();
        });
    }

    // How far a jump carries depends on the ground, so like a player it tries again a little earlier.
    static void ComeDownOn(TestGame game, SceneObject prop)
    {
        bool landed = false;
        Player.OnPlayerContact += (_, contact) => landed |= contact.collider != null;
        for (float early = 8; early < 50 && !landed; early += 4)
        {
            float x = game.PutAhead(prop, distance: 150).Position.X;
            game.JumpAt(x - early);
            game.RunUntil(() => landed || Skier.Owner.Position.X > x + 15);
        }
    }

    static void Meet(TestGame game, SceneObject prop) => game.SkiTo(game.PutAhead(prop, distance: 70).Position.X - 3);

    static void JumpAt(TestGame game, SceneObject prop, float offset) => game.JumpAt(game.PutAhead(prop).Position.X + offset);
}
