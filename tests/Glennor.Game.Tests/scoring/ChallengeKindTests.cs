/*
 * Exercises challenge templates through the running game and checks that the matching behaviour
 * completes them. Feats that can be forced are set up by small scripts in one table, while those
 * that need real skiing are left to a seeded bot on a named trail. The credits have a test of
 * their own. Either way the path is the same: start a game, make a live copy of a template with
 * Offer, act, then read IsComplete. A last test compares the tested names with the manager's
 * templates by type, so a new kind without a test fails there.
 */
namespace Glennor.Game.Tests;

/// <summary>One of the game's own challenges of each kind, completed by what happens on the real slope.</summary>
public sealed class ChallengeKindTests
{
    /// <summary>
    /// Maps a challenge name, without its "challenge_" prefix, to the script that earns it. A
    /// script starts with the player already skiing and the challenge already loaded, and it has to
    /// return with the challenge complete, since the test asserts straight after it.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> s_staged = new()
    {
        ["get_up_2"] = game => Repeat(2, () => Fall(game)),
        ["tumble_6"] = game => Repeat(25, () => Fall(game)),
        ["hands_off_300"] = game => game.Run(12),
        ["no_coins_400"] = game => game.Run(15),
        ["head_first"] = game => LandAt(game, tilt: 180),
        ["glacier_freeze"] = game => game.SkiInto(Props.LowFreezingCloud),
        ["yeti_rocks_2"] = game => Meet(game, Wild.Yeti, Props.Boulder, Props.Boulder),
        ["penguin_to_yeti"] = game => Meet(game, Wild.Penguin, Wild.Yeti),
        ["moon_pack"] = game => Meet(game, Wild.Wolf, Wild.Wolf, Wild.Wolf),
        ["yeti_taxi"] = game => Meet(game, Wild.Yeti, Wild.Snowmobile),
        ["full_house"] = game =>
        {
            game.Become(Rides.Snowmobile);
            Array.ForEach([Passengers.Yeti, Passengers.Penguin, Passengers.Eagle], game.Carry);
        },
        ["grove_recover"] = game =>
        {
            Meet(game, Wild.Panda, Props.Boulder);
            game.Settle();
            Bot.Named("skilled", game).Play(3);
        },
        ["second_chance"] = game =>
        {
            SkiGameManager.Instance.secondChancePlayerPrefab = Rides.SecondChance;
            SkiGameManager.Instance.OnPlayerHitByAvalanche(Player.Instance!);
        },
        ["close_call"] = game =>
        {
            var avalanche = Avalanches.Game.Instantiate(Player.Instance!.Owner.Position, Quaternion.Identity);
            // Fifty steps in all: 45 with the avalanche 12 units behind the player on X, then 5
            // with it 60 units behind, so it comes near and then drops away without a catch.
            foreach (var lead in Enumerable.Repeat(12f, 45).Concat(Enumerable.Repeat(60f, 5)))
            {
                // Placed anew before every step, because the player moves on and the gap would
                // otherwise drift from the chosen lead.
                avalanche.Owner.Position = Player.Instance.Owner.Position - Vector3.UnitX * lead;
                game.Step();
            }
        },
    };

    /// <summary>
    /// Pairs a challenge with the trail the bot skis for it. A name here needs no script, but it
    /// must be reachable by the skilled bot in one of twelve seeded runs.
    /// </summary>
    static readonly (string Challenge, string Trail)[] s_played =
    [
        ("jump_5", "Slope_01"), ("coins_25", "Slope_01"), ("ski_600", "Slope_01"), ("flip_1", "Slope_01"), ("penguin_1", "Slope_01"),
        ("rocks_3", "Slope_01"), ("door_1", "Slope_01"), ("flame_5", "Slope_01"), ("height_12", "Slope_01"), ("upside_down_5", "Slope_01"),
        ("pine_cave", "Slope_01"), ("pine_over_cave", "Slope_01"), ("glacier_crystals", "Slope_03"), ("village_hat_flip", "Slope_04"),
        ("grove_bamboo", "Slope_05"), ("copper_llamas", "Slope_06"), ("aurora_gates", "Slope_08"), ("pond_2", "Slope_03"),
    ];

    public static TheoryData<string> Staged => [.. s_staged.Keys];

    public static IEnumerable<object[]> Played => s_played.Select(row => new object[] { row.Challenge, row.Trail });

    [Theory]
    [MemberData(nameof(Staged))]
    public void A_staged_feat_completes_its_challenge(string name)
    {
        using var game = TestGame.Skiing();
        var challenge = Offer(name);
        // Guards against a copy that loads as complete, which would let the final assertion pass
        // without the feat.
        Assert.False(challenge.IsComplete);

        s_staged[name](game);
        Assert.True(challenge.IsComplete, challenge.ToString());
    }

    /// <summary>
    /// Tries seeds 1 to 12 in order, a fresh game for each, and passes at the first seed that
    /// completes the challenge. Progress does not add up over seeds, so the feat has to fit in a
    /// single run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Played))]
    public void A_good_player_completes_it_within_a_few_runs(string name, string trail) =>
        Assert.Contains(Enumerable.Range(1, 12), seed =>
        {
            using var game = TestGame.AtTitle(seed, trail);
            var challenge = Offer(name);
            var bot = Bot.Named("skilled", game, seed);
            game.StartRun();
            // Acts comes first in the condition and returns true, so the bot moves on each check
            // before the result is read. The wait ends on completion or at the end of the run,
            // whichever comes first.
            game.RunUntil(() => Acts(bot) && (challenge.IsComplete || SkiGameManager.Instance.Finished), timeout: 900);
            return challenge.IsComplete;
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_credits_count_when_ridden_to_their_end_without_a_pause(bool paused)
    {
        using var game = TestGame.AtTitle();
        var challenge = Offer("credits");
        SkiGameManager.Instance.mode = SkiGameManager.Mode.FreeSki;
        CreditsSpawner.Instance!.EnableSpawning = true;
        game.StartRun();
        game.Run(3);
        if (paused)
        {
            SkiGameManager.Instance.Paused = true;
            game.Run(1);
            SkiGameManager.Instance.Paused = false;
        }

        Assert.False(challenge.IsComplete);
        // EnableSpawning turning false marks the end of the credits. Both cases get this far, so
        // the pause is the one difference that decides the result.
        game.RunUntil(() => !CreditsSpawner.Instance.EnableSpawning, timeout: 400);
        game.Run(1);
        Assert.Equal(!paused, challenge.IsComplete);
    }

    [Fact]
    public void These_tests_leave_no_kind_out()
    {
        using var game = TestGame.AtTitle();
        // Compares runtime types, not names: two challenges of the same class count as one kind,
        // and testing either covers both.
        var tested = s_staged.Keys.Concat(s_played.Select(row => row.Challenge)).Append("credits").Select(name => Named(name).GetType());

        Assert.Empty(AchievementManager.Instance.AllTemplates.Select(template => template.GetType()).Except(tested));
    }

    /// <summary>A live copy beside the active three.</summary>
    internal static Achievement Offer(string name)
    {
        // Works on a copy so that progress lands on it and not on the shared template; Load then
        // brings in the stored progress.
        var copy = Named(name).Instantiate();
        copy.Load();
        return copy;
    }

    /// <summary>
    /// Single throws when no template, or more than one, has the name, so a misspelt table entry
    /// fails loudly.
    /// </summary>
    internal static Achievement Named(string name) =>
        AchievementManager.Instance.AllTemplates.Single(template => template.Name == $"challenge_{name}");

    /// <summary>
    /// Waits until the player is a skier who can be hurt, hits a boulder, then waits for the skier
    /// to return. Without the first wait, a repeated fall could strike while the player is still
    /// invulnerable and not count.
    /// </summary>
    internal static void Fall(TestGame game)
    {
        game.RunUntil(() => Player.Instance is { Category: Categories.Skier, IsInvulnerable: false });
        game.SkiInto(Props.Boulder);
        game.RunUntil(() => Player.Instance!.Category == Categories.Skier);
    }

    static bool Acts(Bot bot)
    {
        bot.Act();
        return true;
    }

    static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }

    static void Meet(TestGame game, params SceneObject[] things) => Array.ForEach(things, thing => game.SkiInto(thing));

    /// <summary>
    /// Lifts the body one unit off the slope, then cancels its velocity and drives it back along
    /// the normal at 20. The tilt is applied on top of the slope's own up direction, so 180 lands
    /// the player upside down whatever the gradient.
    /// </summary>
    static void LandAt(TestGame game, float tilt)
    {
        var body = Player.Instance!.Collider;
        var normal = body.GroundContactInfo.normal;
        body.Teleport(body.PhysicsPosition + normal);
        body.ApplyJumpImpulse(-body.velocity - normal * 20);
        body.Owner.Rotation = Rotations.UpAlong(normal) * Rotations.AboutZ(tilt);
        game.Run(0.2f);
    }
}
