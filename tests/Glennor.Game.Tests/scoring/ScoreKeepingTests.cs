/*
 * Checks what counts towards the combo, the score and the statistic totals, by playing a live
 * skiing session. xUnit makes a new instance of the class for each test, so the game started in
 * the field initialiser is fresh each time, and Dispose ends it. Tests either ski through TestGame
 * or call the managers directly, then read the results from shared singletons and the static
 * GameState. Several set a trap first, such as another player's fall or a reset halfway through a
 * chain, and then expect the human's numbers to be untouched.
 */
namespace Glennor.Game.Tests;

/// <summary>The combo and the statistics: what counts, for whom, and how often.</summary>
public sealed class ScoreKeepingTests : IDisposable
{
    readonly TestGame m_game = TestGame.Skiing();

    static StuntManager Stunts => StuntManager.Instance;
    /// <summary>
    /// Evaluated at each use, so two reads with skiing between them give two places. It needs a
    /// living player.
    /// </summary>
    static float X => Player.Instance!.Owner.Position.X;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_stunt_scores_at_the_combo_it_raises_up_to_the_ranks_limit()
    {
        var start = m_game.Session.CurrentScore;
        // The first stunt raises the combo to 1 and earns 100 x 1. The second asks for 3 more but
        // is held at 2, so it earns 100 x 2, which makes 300 in all.
        Stunts.AddScore(100, "One");
        Stunts.AddScore(100, "Three more", comboIncrease: 3);
        Assert.Equal((2, 300), (Stunts.Combo, MathF.Round(m_game.Session.CurrentScore - start)));

        m_game.SkiInto(Props.Boulder);
        Assert.Equal(0, Stunts.Combo);
    }

    [Theory]
    [InlineData(PlayerManager.PlayerType.AI_1)]
    [InlineData(PlayerManager.PlayerType.Human_2)]
    public void Another_players_mishaps_mean_nothing_for_the_human(PlayerManager.PlayerType slot)
    {
        var getUps = (Achievement_Count)ChallengeKindTests.Offer("get_up_2");
        var headFirst = ChallengeKindTests.Offer("head_first");
        Stunts.AddScore(100, "Mine");
        var combo = Stunts.Combo;
        var flipsLost = 0;
        Stunt_Backflip.OnBackflipCancelled += player => flipsLost += player.IsHuman ? 0 : 1;

        // A fall off its ride, a piledrive, and a panda that rolls and lands on its feet.
        var other = Join(Rides.Penguin, slot);
        // The flag makes the hit count even while the newcomer is invulnerable.
        other.TakeDamage(5, Player.DamageFlags.IgnoreInvulnerability);
        m_game.Run(0.3f);
        // Looked up by slot again, since losing the penguin can leave a different Player there
        // than the one in other.
        PlayerManager.GetPlayer(slot)!.TakeDamage(5, Player.DamageFlags.IgnoreInvulnerability | Player.DamageFlags.Piledrive);
        m_game.Run(3);
        // The slot is emptied so that the panda can join under the same player type.
        PlayerManager.RemovePlayer(slot);
        var recovered = false;
        PlayerSnowball.OnPlayerRecover += (_, player) => recovered |= player.playerType == slot;
        ((PlayerSnowball)Join(Rides.PandaBall, slot)).Recover();

        // Proves that the recovery took place; without it the zeros below could hold simply
        // because nothing happened.
        Assert.True(recovered);
        Assert.Equal((combo, 0), (Stunts.Combo, flipsLost));
        Assert.Equal((0, false, 0), (getUps.Count, headFirst.IsComplete, GameState.GetStatTotal("piledrive", "")));
    }

    static Player Join(Player form, PlayerManager.PlayerType slot)
    {
        // The newcomer appears 10 ahead of the skier and 1.6 above the snow at that spot, so the
        // height has to be asked for first.
        Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(X + 10, out var ground);
        var player = PlayerManager.Spawn(form, new Vector3(X + 10, ground + 1.6f, 0), Quaternion.Identity, slot);
        player.PlayerData ??= new HumanInfo();
        return player;
    }

    [Fact]
    public void Each_stretch_is_counted_once_for_the_form_that_travelled_it()
    {
        m_game.SkiInto(Wild.Penguin);
        var mounted = X;
        m_game.SkiInto(Props.Boulder);
        var ridden = X - mounted;
        m_game.Run(3);
        m_game.FinishRun();
        // Has to be read before the restart, which begins another run.
        var distance = m_game.Session.CurrentDistance;
        m_game.Press<GUIRestartButton>();
        m_game.RunUntil(SkiGameManager.State.Spawning);

        // The totals are read only once the restart has reached Spawning, so a stretch added a
        // second time at the end of the run or during the restart would push them over the upper
        // bound. The margins allow for the distance covered around a change of form.
        Assert.InRange(GameState.GetStatTotal("travel", Categories.Penguin), ridden - 4, ridden + 4);
        Assert.InRange(GameState.GetStatTotal("travel", ""), distance - 6, distance + 1);
    }

    [Fact]
    public void After_a_run_the_first_three_records_it_broke_are_listed_beside_their_numbers()
    {
        var records = StatManager.Instance.statDescriptors;
        var summary = GUIStatSummary.Instance;
        Array.ForEach(records, record => record.OnSessionStarted());
        // With the session just begun and no record broken, there is nothing to show.
        Assert.False(summary.Show());

        // A single flip rises above nothing worth telling; the others each have a key of their own.
        StatDescriptor[] broken = [records[1], records[3], records[4], records[5]];
        // All four must differ from the first record's key and from one another, or one increment
        // would raise two records and upset the expected list.
        Assert.Equal(4, broken.DistinctBy(record => (record.key, record.variant)).Count(record => record.key != records[0].key));
        // Adding 1234 on top of the standing value beats that value whatever it was, and gives at
        // least the four digits needed below.
        foreach (var record in broken)
            GameState.IncrementStat(record.key, record.variant, 1234 + record.Value);
        GameState.IncrementStat(records[0].key, records[0].variant, 1);
        m_game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        m_game.Run(1);

        Assert.True(summary.IsShowing);
        // Four records were broken, but only the first three are expected, in the order of the
        // descriptors.
        Assert.Equal(broken.Take(3).Select(record => $"{record.Value:N0}{record.valueSuffix} {record.description}"),
            summary.Entries.Select(row => $"{row.valueText.Text} {row.descriptionText.Text}"));
        var (row, digits) = (summary.Entries[0], $"{broken[0].Value}".Length);
        // Numbers of four to six digits hold exactly one separator, as in 1,234, and the sum below
        // adds just one separator width. A seventh digit would bring a second.
        Assert.InRange(digits, 4, 6);
        var justAfterTheNumber = row.descriptionTextOffset + row.separatorCharacterWidth + row.valueCharacterWidth * digits;
        Assert.Equal(justAfterTheNumber, row.descriptionText.Owner.LocalPosition.X, 4);
    }

    /// <summary>A new run starts far to the left of the last coin, which must not pass for being close to it.</summary>
    [Fact]
    public void A_coin_chain_of_one_run_goes_on_in_none_after_it()
    {
        var chain = Scenes.FindComponent<Stunt_Collect>()!;
        chain.minCountForBoost = 2;
        var boosts = 0;
        Stunt_Collect.OnCollectableBoost += (_, _) => boosts++;
        // The next run's coin lies 180 behind this one, so a signed difference would be negative
        // and pass any "less than" test of closeness.
        Collect(X + 200);
        Stunts.Reset();
        Collect(X + 20);
        Assert.Equal(0, boosts);

        // Only 1 further on than the last coin, so this is the second of a chain and reaches the
        // minimum of 2. It also shows that the handler does hear boosts.
        Collect(X + 21);
        Assert.Equal(1, boosts);

        static void Collect(float x) =>
            Pool.Spawn(Props.Coin, new Vector3(x, 0, 0), Quaternion.Identity).Require<Collectable>().PlayerCollect(Player.Instance!);
    }

    [Fact]
    public void A_line_ridden_in_one_run_counts_for_nothing_in_the_next()
    {
        var grinds = (Achievement_Count)ChallengeKindTests.Offer("aurora_rails");
        var body = Player.Instance!.Collider;
        var rail = Pool.Spawn(Props.SteelRail, body.PhysicsPosition + new Vector3(8, 6, 0), Quaternion.Identity).Require<LineCollider>();
        // Sets the body just above the rail's second point, a radius plus 0.2 up, so that it drops
        // onto the rail.
        body.Teleport(rail.Owner.TransformPoint(rail.points[1]) + Vector3.UnitY * (body.radius + 0.2f));
        m_game.RunUntil(() => body.GroundContactInfo.collider == rail, timeout: 1);

        // The reset comes while the body still touches the rail; leaving it afterwards must not
        // credit the old slide.
        Stunts.Reset();
        grinds.Load();
        body.Teleport(body.PhysicsPosition + new Vector3(40, 3, 0));
        m_game.Run(1);
        Assert.Equal((0, 0), (GameState.GetStatTotal("slide", Categories.Rail), grinds.Count));
    }
}
