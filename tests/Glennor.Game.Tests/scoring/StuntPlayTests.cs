/*
 * Runs one theory case for each concrete subclass of Stunt, found by reflection, and looks up in
 * Plays the moves that bring that stunt about. Each case silences the other stunts, clears the
 * combo, plays, and then waits for the combo to rise before it checks the text and the score. The
 * helpers at the end place a prop ahead and ski, jump or drop onto it. A new stunt needs an entry
 * in Plays, or its case fails on the missing key.
 */
namespace Glennor.Game.Tests;

/// <summary>
/// Each kind of stunt, done on the real slope with the real props, puts its text on the screen and its points on the score.
/// </summary>
public sealed class StuntPlayTests
{
    /// <summary>
    /// A play only has to set the stunt off; the test itself waits for the points, so an entry may
    /// return before they arrive.
    /// </summary>
    static readonly Dictionary<Type, Action<TestGame>> Plays = new()
    {
        [typeof(Stunt_Backflip)] = game =>
        {
            game.SkiTo(game.PutAhead(Props.Ramp).Position.X + 7);
            game.Hold();
            // Being upside down is awaited first, because an angle such as 350, before any flip,
            // would already satisfy the next wait. Letting go past 315 leaves the last part of the
            // turn for landing.
            game.RunUntil(() => Skier.Owner.AngleZ is > 180 and < 270);
            game.RunUntil(() => Skier.Owner.AngleZ > 315);
            game.Hold(false);
        },
        [typeof(Stunt_Glide)] = game =>
        {
            // Jumping wherever the slope starts to fall away, and letting it fly.
            for (int frame = 0; frame < 9000 && Skier.IgnitionLevel == FlamePowerup.Level.None; frame++)
            {
                // Holds only on the ground and on a heading between -16 and -8: at -10 it jumps,
                // at -20 or in the air it lets go. The loop ends once the skier ignites, or after
                // 9000 frames.
                float heading = Planar.Heading(Skier.Collider.velocity);
                game.Hold(Skier.Collider.OnGround && heading is < -8 and > -16);
                game.Step();
            }
        },
        [typeof(Stunt_Mount)] = game => game.SkiInto(Wild.Penguin),
        [typeof(Stunt_Attach)] = game =>
        {
            game.SkiInto(Wild.Yeti);
            game.SkiInto(Wild.Penguin);
        },
        [typeof(Stunt_Collect)] = game => Meet(game, Props.LongCoinRow),
        [typeof(Stunt_LineSlide)] = game => ComeDownOn(game, Props.LogRail),
        [typeof(Stunt_CeilingTap)] = game => ComeDownOn(game, Props.Stall),
        [typeof(Stunt_BreakLine)] = game => JumpAt(game, Props.Fence, 0),
        [typeof(Stunt_SmashHazard)] = game =>
        {
            Meet(game, Props.BoostGate);
            // The boulder must wait for invulnerability, since without it the skier just falls, as
            // the last test shows.
            game.RunUntil(() => Skier.IsInvulnerable);
            game.SkiInto(Props.Boulder);
        },
        [typeof(Stunt_PassThroughDoor)] = game =>
        {
            game.SkiInto(Wild.Penguin);
            Meet(game, Props.Cabin);
        },
        [typeof(Stunt_TriggerEffect)] = game => JumpAt(game, Props.Snowmen[0], 0),
        [typeof(Stunt_TriggerTumble)] = game => game.SkiInto(Wild.Llama),
        [typeof(Stunt_SnowballRecover)] = game =>
        {
            game.SkiInto(Wild.Panda);
            Meet(game, Props.Boulder);
            game.RunUntil(() => Skier is PlayerSnowball);
            PlayUntil(game, () => Skier is not PlayerSnowball);
        },
        [typeof(Stunt_RideAvalanche)] = game =>
        {
            // Stops 10 short of the gate and starts the avalanche 4 behind the skier, so the boost
            // lies right ahead as the snow arrives.
            game.SkiTo(game.PutAhead(Props.BoostGate).Position.X - 10);
            Avalanches.Game.Instantiate(Skier.Owner.Position - Skier.Owner.Right * 4, Skier.Owner.Rotation);
        },
    };

    public static TheoryData<Type> Kinds => [.. typeof(Stunt).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Stunt)) && !type.IsAbstract)];

    static Player Skier => Player.Instance!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Scores_from_real_play(Type kind)
    {
        using var game = TestGame.Skiing();
        var session = SkiGameManager.Instance;

        // Only the one stunt is left to score, and the commentator would talk over its text.
        foreach (var other in Scenes.FindComponents<Component>()
            .Where(other => other is Stunt or Comment && other.GetType() != kind))
            other.Enabled = false;
        // Old text has to be gone first, or it could pass for this stunt's text in the check
        // below.
        game.RunUntil(() => !GUIScore.SupressStyleText && session.guiScore.styleText.Text == "");
        float? scoreBefore = null;
        StuntManager.Instance.Reset();
        // Keeps the score at the first rise above zero; a change to zero leaves it null and the
        // wait goes on. Subscribing after the reset keeps the reset's own change out. The
        // comparison at the end relies on this event coming before the points are added.
        StuntManager.Instance.OnComboChanged += combo => scoreBefore ??= combo > 0 ? session.CurrentScore : null;

        Plays[kind](game);

        game.RunUntil(() => scoreBefore != null, timeout: 8);
        Assert.EndsWith("!", session.guiScore.styleText.Text);
        Assert.True(session.CurrentScore >= scoreBefore + 50);
    }

    [Fact]
    public void Falling_over_a_rock_is_no_stunt()
    {
        using var game = TestGame.Skiing();
        game.SkiInto(Props.Boulder);

        Assert.Equal((Categories.Bellyslide, 0), (Skier.Category, StuntManager.Instance.Combo));
    }

    static void PlayUntil(TestGame game, Func<bool> done)
    {
        var bot = Bot.Named("skilled", game);
        game.RunUntil(() =>
        {
            // The bot acts inside the condition, so it gets a turn at each check, before the
            // outcome is asked for.
            bot.Act();
            return done();
        });
    }

    // How far a jump carries depends on the ground, so like a player it tries again a little earlier.
    static void ComeDownOn(TestGame game, SceneObject prop)
    {
        bool landed = false;
        Player.OnPlayerContact += (_, contact) => landed |= contact.collider != null;
        // Tries jumps from 8, 12 and so on up to 48 before the prop, each time with a new prop 150
        // ahead. A try is given up 15 past the prop, and a contact without a collider does not
        // count as landing.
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
