/*
 * Plays through the changes of form a player can undergo: falling, freezing, mounting, leading
 * followers, flying and being caught by the avalanche. A change puts another Player in the slot,
 * so Current is looked up afresh, and a test that needs the old form keeps it in a local first.
 * Static events are logged by name in m_events, and Expect compares that log with the current form
 * and then empties it. Join brings a second player into play, Drop forces a landing at a chosen
 * tilt, and SecondsToBecome waits for a form and times it.
 */
using static Glennor.Game.FlamePowerup;
using static Glennor.Game.PlayerManager;

namespace Glennor.Game.Tests;

/// <summary>Every change of form, on the real templates: what comes of it, what is carried over, and who is told.</summary>
public sealed class ReplacementTests : IDisposable
{
    readonly TestGame m_game = TestGame.Skiing();
    /// <summary>
    /// Names in the order the events were raised, since the last Expect.
    /// </summary>
    readonly List<string> m_events = [];

    /// <summary>
    /// The game has already been started by the field initialiser, so events raised during that
    /// start are not logged.
    /// </summary>
    public ReplacementTests()
    {
        Player.OnPlayerTakeDamage += (_, _) => m_events.Add("damage");
        Player.OnPlayerFreeze += (_, _) => m_events.Add("freeze");
        Player.OnPlayerSnowball += (_, _) => m_events.Add("snowball");
        Player.OnPlayerMount += (_, _) => m_events.Add("mount");
        Player.OnPlayerDismount += (_, _) => m_events.Add("dismount");
        Player.OnPlayerFollow += _ => m_events.Add("follow");
        PlayerSkierBellyslide.OnPlayerGetUp += (_, _) => m_events.Add("get up");
        PlayerPiledrive.OnPlayerGetUp += (_, _) => m_events.Add("pull out");
        PlayerSkierFrozen.OnPlayerBreakOut += _ => m_events.Add("break out");
        PlayerSnowball.OnPlayerRecover += (_, _) => m_events.Add("recover");
        PlayerSkierMounted.OnMountDetach += _ => m_events.Add("tired");
    }

    static Player Current => Player.Instance!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_frozen_skier_keeps_his_passenger_and_taps_his_way_out_in_flames()
    {
        m_game.Carry(Passengers.Penguin);
        m_game.SkiInto(Props.LowFreezingCloud);
        Expect(Categories.Frozen, "damage", "freeze");
        // Speed survives the change: the frozen form slides on instead of stopping dead.
        Assert.True(Current.Collider.velocity.X > 15);

        // Tapping must at least halve the freeze, yet the first tap may not end it.
        Assert.InRange(SecondsToBecome(Categories.Skier, tapping: true), 0.3f, Players.Frozen.freezeTime / 2);
        Expect(Categories.Skier, "break out");
        Assert.Equal(Level.Yellow, Current.IgnitionLevel);
        Assert.True(Current.HasAttachment(Categories.Penguin));
    }

    [Fact]
    public void A_snowball_leaves_the_passenger_behind_grows_and_bursts()
    {
        m_game.Carry(Passengers.Penguin);
        m_game.SkiInto(Props.SnowballPatch);
        Expect(Categories.Snowball, "damage", "snowball");
        // The passenger is not lost but released: one wild penguin is now active in the pool.
        Assert.Equal(1, Pool.Instance!.GetActiveCount(Wild.Penguin));

        // Kept because Current will be another form after the burst, while the size to check is
        // the ball's.
        var ball = Current.Collider;
        SecondsToBecome(Categories.Skier);
        // No event is expected here: bursting does not raise "recover".
        Expect(Categories.Skier);
        Assert.True(ball.radius > 2);
        Assert.True(Current.Collider.velocity.X > 15);
    }

    [Fact]
    public void A_rock_fells_the_skier_and_tapping_gets_him_up_sooner()
    {
        float speed = Current.Collider.velocity.Length();
        m_game.SkiInto(Props.Boulder);
        Expect(Categories.Bellyslide, "damage");
        Assert.True(Current.Collider.velocity.Length() < speed - 5);
        // The wait without tapping is the yardstick for the second fall, which must be over at
        // least half a second sooner.
        float waited = SecondsToBecome(Categories.Skier);
        Expect(Categories.Skier, "get up");

        m_game.SkiInto(Props.Boulder);
        Assert.True(SecondsToBecome(Categories.Skier, tapping: true) < waited - 0.5f);
    }

    /// <summary>
    /// Tilt is in degrees away from the snow's normal: 60 still lands on the skis, 110 on the
    /// belly, and 180 is head first.
    /// </summary>
    [Theory]
    [InlineData(60, Categories.Skier)]
    [InlineData(110, Categories.Bellyslide)]
    [InlineData(180, Categories.Piledrive)]
    public void The_tilt_decides_a_landing(float tilt, string outcome)
    {
        Drop(Current, tilt);
        Assert.Equal(outcome, Current.Category);
    }

    [Fact]
    public void A_piledriven_skier_sticks_fast_and_comes_out_with_the_kick_alone()
    {
        m_game.Carry(Passengers.Hats[0]);
        Drop(Current, 180);
        Expect(Categories.Piledrive, "damage");
        Assert.False(Current.HasAttachment(Categories.Hat));

        var (stuck, place) = (Current, Current.Owner.Position);
        SecondsToBecome(Categories.Skier);
        Expect(Categories.Skier, "pull out");
        // The old form must not have slid while it was stuck.
        Assert.Equal(place, stuck.Owner.Position);
        var kick = new Vector2(Players.Piledrive.recoverKickForwardSpeed, Players.Piledrive.recoverKickUpSpeed);
        // Any speed left over from the fall would make the velocity longer than the kick, whose
        // two parts combine as the sides of a right triangle.
        Assert.Equal(kick.Length(), Current.Collider.velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_mount_carries_the_flame_and_a_hit_costs_only_the_ride()
    {
        Current.Ignite(Level.Red);
        m_game.SkiInto(Wild.Penguin);
        Expect(Categories.Penguin, "mount");
        Assert.Equal(Level.Red, Current.IgnitionLevel);

        // A fresh mount is invulnerable for a while, and a boulder met in that time would cost
        // nothing.
        m_game.RunUntil(() => !Current.IsInvulnerable);
        m_game.SkiInto(Props.Boulder);
        // Time for any second consequence of the hit to show itself: the rider must still be a
        // Skier.
        m_game.Run(0.5f);
        Expect(Categories.Skier, "dismount", "damage");
        Assert.False(Current.HasAttachment(Categories.Penguin));
    }

    [Fact]
    public void A_yeti_takes_the_penguin_aboard_smashes_rocks_and_hands_the_skier_back_to_it()
    {
        m_game.SkiInto(Wild.Penguin);
        m_game.SkiInto(Wild.Yeti);
        m_game.SkiInto(Props.Boulder);
        // Two mounts and nothing else: the boulder raised no damage, and the penguin went aboard
        // without a dismount.
        Expect(Categories.Yeti, "mount", "mount");
        Assert.True(Current.HasAttachment(Categories.Penguin));

        SecondsToBecome(Categories.Penguin);
        Expect(Categories.Penguin, "dismount", "mount");
        // The penguin is the ride again, so it no longer counts as an attachment.
        Assert.False(Current.HasAttachment(Categories.Penguin));
    }

    [Fact]
    public void The_snowmobile_seats_three_and_each_takes_one_hit()
    {
        string[] crew = [Categories.Penguin, Categories.Eagle, Categories.Yeti];
        // Pushed as yeti, penguin, eagle, but lost in the order of crew: penguin, eagle, yeti.
        m_game.Become(Rides.Snowmobile).PushAttachments([Passengers.Yeti, Passengers.Penguin, Passengers.Eagle]);
        // One pass more than there are seats. With lost = 1 the eagle and yeti remain, with lost =
        // 3 nobody does, and that fourth hit ends the ride.
        for (int lost = 0; lost <= crew.Length; lost++)
        {
            Assert.Equal(Categories.Snowmobile, Current.Category);
            Assert.Equal(crew[lost..], crew.Where(Current.HasAttachment));
            m_game.Settle();
            // Calling Hit directly deals one hit per pass without depending on a collision.
            Current.Hit(m_game.PutAhead(Props.Boulder).GetComponentInChildren<Hazard>()!);
        }

        // Damage appears once: the three hits that cost a passenger raise no event in this log.
        Expect(Categories.Skier, "dismount", "damage");
    }

    [Fact]
    public void Wolves_join_into_a_team_that_keeps_its_spacing_and_loses_only_its_leader()
    {
        m_game.SkiInto(Wild.Wolf);
        m_game.Carry(Passengers.Hats[0]);
        m_game.SkiInto(Wild.Wolf);
        Assert.True(Current.HasAttachment(Categories.Hat), "the towed skier is the new follower, and has a seat for it");

        // The hat goes back on before the old team falls in again, and neither the new leader nor its wolf has a seat.
        m_game.SkiInto(Wild.Wolf);
        m_game.Settle();
        Expect(Categories.Wolf, "mount", "follow", "follow");
        var (first, last) = (Current.Followers[0], Current.Followers[1]);
        // The distances form a chain: the first follower measures from the leader and the last
        // from the first, each by its own followDistance.
        Assert.Equal(first.followDistance, Vector3.Distance(Current.Owner.Position, first.Owner.Position), 0.2f);
        Assert.Equal(last.followDistance, Vector3.Distance(first.Owner.Position, last.Owner.Position), 0.2f);
        // The look-at point is the tail of the team, not its leader.
        Assert.Equal(last.Owner.Position, Current.LookAtPos);
        Assert.False(Current.HasAttachment(Categories.Hat));

        m_game.Carry(Passengers.Hats[0]);
        m_game.SkiInto(Props.Boulder);
        // The empty list matters: losing the leader raises neither damage nor dismount.
        Expect(Categories.Wolf);
        // The former first follower no longer trails, and the last one is kept as the same object.
        Assert.Equal([last], Current.Followers);
        Assert.False(Current.HasAttachment(Categories.Hat));
    }

    [Fact]
    public void A_panda_that_is_hit_rolls_and_lands_on_its_feet_when_braked()
    {
        m_game.Become(Rides.Panda);
        m_game.SkiInto(Props.Boulder);
        Expect(Categories.PandaRolling, "damage");

        m_game.Settle();
        Bot.Named("skilled", m_game).Play(3);
        // Contains instead of Expect, because three seconds of play by the bot may raise other
        // events too.
        Assert.Contains("recover", m_events);
        Assert.Equal(Categories.Panda, Current.Category);
    }

    [Fact]
    public void An_eagle_tires_of_flapping_and_lets_go()
    {
        m_game.Become(Rides.Eagle);
        SecondsToBecome(Categories.Skier, tapping: true);
        Expect(Categories.Skier, "tired", "dismount");
    }

    [Fact]
    public void A_tired_mount_without_a_warning_keeps_its_rider_until_it_lands()
    {
        var eagle = (PlayerSkierMounted)m_game.Become(Rides.Eagle);
        // Without the sound there is no warning to wait for, and being tired must still not drop
        // the rider at once.
        eagle.detachWarningSound = null;
        m_game.RunUntil(() =>
        {
            // Flaps with the rhythm of SecondsToBecome, four frames down out of twelve, until the
            // eagle tires.
            m_game.Hold(Time.Frame % 12 < 4);
            return m_events.Contains("tired");
        });
        m_game.Hold(false);
        m_game.Run(0.5f);
        Assert.Same(eagle, Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_flight_beats_skiing_and_ends_back_on_skis(bool held)
    {
        foreach (var form in new Player[] { Rides.Glider, Rides.Bat, Rides.Rocket, Rides.PocketRocket })
        {
            float start = m_game.Become(form).Owner.Position.X;
            float startTime = Time.Now;
            m_game.Hold(held);
            m_game.RunUntil(() => Current.Category == Categories.Skier);
            m_game.Hold(false);
            // Average speed over the whole flight must exceed 37 units a second, whether the
            // button was held or left alone.
            Assert.True(Current.Owner.Position.X - start > 37 * (Time.Now - startTime), $"{form.Name} is slower than skis");
            m_game.Settle();
        }
    }

    [Fact]
    public void Every_form_takes_its_slots_type_and_the_partner_stays_in_play()
    {
        // Both come from one pool: the rival's fall reuses the very object that the human fell with.
        m_game.SkiInto(Props.Boulder);
        var used = Current;
        SecondsToBecome(Categories.Skier);
        var rival = Join(Players.Skier, PlayerType.Human_2);
        rival.PlayerData = new HumanInfo();
        // The flag makes sure that the hit counts even if the newly spawned rival is still
        // protected.
        rival.TakeDamage(5, Player.DamageFlags.IgnoreInvulnerability);
        m_game.Step(3);

        Assert.Same(used, GetPlayer(PlayerType.Human_2));
        // The pooled object last served the first human, so its type and data must be overwritten
        // by those of the rival's slot.
        Assert.Equal(PlayerType.Human_2, used.playerType);
        Assert.Same(rival.PlayerData, used.PlayerData);
        Assert.Equal([used], s_SynchumanPlayers);
        Assert.True(used.IsRunning);
        Assert.Equal(Categories.Skier, Current.Category);
    }

    [Fact]
    public void A_form_that_holds_no_slot_gets_back_on_its_skis_unannounced()
    {
        // Straight from the pool, each keeps its template's Human_1 but holds no slot, and so does the skier it becomes.
        var place = Current.Owner.Position + new Vector3(8, 2, 0);
        var fallen = Pool.Spawn(Players.Bellyslide, place, Quaternion.Identity);
        var frozen = Pool.Spawn(Players.Frozen, place, Quaternion.Identity);
        var stuck = Pool.Spawn(Players.Piledrive, place, Quaternion.Identity);
        // Confirms the premise: by type alone all three would pass for the human, so only the
        // missing slot can keep them silent.
        Assert.All(new Player[] { fallen, frozen, stuck }, form => Assert.True(form.IsHuman));

        // Each form is ended by a direct call, which avoids waiting for three different timers.
        fallen.FinishGettingUp();
        frozen.BreakOut();
        stuck.GetUp();

        // All three were really replaced, so the empty log below is not just a sign that nothing
        // happened.
        Assert.All(new Player[] { fallen, frozen, stuck }, form => Assert.True(form.IsDisabling));
        Assert.Empty(m_events);
    }

    [Fact]
    public void The_partner_rides_along_on_the_snowmobile_and_gets_its_slot_back()
    {
        m_game.Become(Rides.Snowmobile);
        Join(Partners.Skier, PlayerType.AI_1);
        m_game.RunUntil(() => Current.HasAttachment(Categories.Skier));
        // Aboard, the partner is an attachment and its slot stays empty until the crash gives it
        // back.
        Assert.Null(GetPlayer(PlayerType.AI_1));

        m_game.SkiInto(Props.Boulder);
        Assert.Equal(Categories.Skier, Current.Category);
        Assert.Equal(PlayerType.AI_1, GetPlayer(PlayerType.AI_1)!.playerType);
    }

    [Fact]
    public void The_player_who_meets_the_partners_snowmobile_drives_on_with_the_partner_behind()
    {
        // Starts 30 units behind, so it is the snowmobile that overtakes the player.
        var partner = Join(Partners.CatchUp.Single(ride => ride.Category == Categories.Snowmobile), PlayerType.AI_1, ahead: -30);
        m_game.RunUntil(() => Current.Category == Categories.Snowmobile);

        Assert.True(Current.HasAttachment(Categories.Skier));
        Assert.Null(GetPlayer(PlayerType.AI_1));
        // The partner's own ride leaves the scene, so that there are not two snowmobiles.
        Assert.False(partner.Owner.ActiveInScene);
        Assert.Contains("mount", m_events);

        m_game.SkiInto(Props.Boulder);
        Assert.Equal(Partners.Skier.Name, GetPlayer(PlayerType.AI_1)!.Name);
    }

    [Fact]
    public void A_partner_catches_up_on_a_ride_and_returns_to_its_skis()
    {
        foreach (var ride in Partners.CatchUp)
        {
            var partner = Join(Partners.Skier, PlayerType.AI_1, ahead: -60);
            // The despawned partner is still handed on: SpawnReplacement takes it as the one to
            // replace, and its last position and rotation place the ride.
            Pool.Despawn(partner);
            SpawnReplacement(partner, ride, partner.Owner.Position, partner.Owner.Rotation);
            m_game.RunUntil(() => GetPlayer(PlayerType.AI_1)!.Name == Partners.Skier.Name);
            // Back on skis, it may be no more than 15 units behind the player.
            Assert.True(GetPlayer(PlayerType.AI_1)!.Owner.Position.X > Current.Owner.Position.X - 15);
            // Frees the slot for the next ride in the loop.
            RemovePlayer(PlayerType.AI_1);
        }
    }

    [Fact]
    public void The_avalanche_ends_the_run_for_the_human_alone_and_only_after_the_second_chance()
    {
        var session = SkiGameManager.Instance;
        session.secondChancePlayerPrefab = Rides.SecondChance;
        // Piledriven forms stick in the snow, so neither of these two can ski out of the
        // avalanche's reach.
        var buried = Join(Players.Piledrive, PlayerType.AI_1, ahead: -8);
        var rival = Join(Players.Piledrive, PlayerType.Human_2, ahead: -8);
        rival.PlayerData = new HumanInfo();
        var avalanche = Avalanches.Game.Instantiate(buried.Owner.Position - new Vector3(12, -3, 0), Quaternion.Identity);
        m_game.RunUntil(() => avalanche.Contains(buried.Owner.Position) && avalanche.Contains(rival.Owner.Position),
            timeout: 1.5f);
        // A moment more after both are covered, so that a wrong end of the run would have time to
        // happen.
        m_game.Run(0.1f);
        Assert.True(session.Playing);
        Assert.Same(buried, GetPlayer(PlayerType.AI_1));
        Assert.Same(rival, GetPlayer(PlayerType.Human_2));

        // The first burial brings the second-chance ride; once that is over, the second burial
        // finishes the session.
        Strand();
        Assert.Equal(Rides.SecondChance.Name, Current.Name);
        SecondsToBecome(Categories.Skier);
        m_game.Settle();
        Strand();
        Assert.True(session.Finished);

        void Strand()
        {
            // A form that cannot get away: no gravity, no velocity, and 60 seconds before it would
            // recover. Waiting for Instance to change therefore waits for the avalanche.
            var stuck = m_game.Become(Template.Of<PlayerPiledrive>("Stuck for good", (o, form) =>
            {
                o.Add(new CircleCollider { gravity = 0 });
                form.recoverDelay = 60;
            }));
            stuck.Collider.velocity = Vector3.Zero;
            m_game.RunUntil(() => Player.Instance != stuck);
        }
    }

    /// <summary>
    /// A negative ahead places the form behind the player; the terrain's height at that spot plus
    /// 1.3 keeps it above the snow.
    /// </summary>
    static Player Join(Player form, PlayerType slot, float ahead = 8)
    {
        float x = Current.Owner.Position.X + ahead;
        Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(x, out float height);
        return Spawn(form, new Vector3(x, height + 1.3f, 0), Quaternion.Identity, slot);
    }

    /// <summary>
    /// Lifts the skier one normal off the snow, cancels his velocity and sends him back at 20 units
    /// a second. That gap closes in about 0.05 seconds, so the tilt hardly changes before contact
    /// and 0.2 seconds are enough to see the outcome.
    /// </summary>
    void Drop(Player skier, float tilt)
    {
        var normal = skier.Collider.GroundContactInfo.normal;
        skier.Collider.Teleport(skier.Collider.PhysicsPosition + normal);
        skier.Collider.ApplyJumpImpulse(-skier.Collider.velocity - normal * 20);
        skier.Owner.Rotation = Rotations.UpAlong(normal) * Rotations.AboutZ(tilt);
        m_game.Run(0.2f);
    }

    /// <summary>
    /// Returns game time, not real time. Tapping holds the button on frames 0 to 3 of every 12 and
    /// releases it for the other 8, so each cycle is a new press; the button is let go at the end.
    /// </summary>
    float SecondsToBecome(string category, bool tapping = false)
    {
        float start = Time.Now;
        m_game.RunUntil(() =>
        {
            m_game.Hold(tapping && Time.Frame % 12 < 4);
            return Current.Category == category;
        });
        m_game.Hold(false);
        return Time.Now - start;
    }

    /// <summary>
    /// Events must match exactly, in order. It also requires Current to hold the Human_1 slot and
    /// to be the only entry in AllPlayers, so it fails while a partner or rival is in play.
    /// Clearing the log lets the next call see only what is new.
    /// </summary>
    void Expect(string category, params string[] events)
    {
        Assert.Equal(category, Current.Category);
        Assert.Equal(events, m_events);
        Assert.Same(Current, GetPlayer(PlayerType.Human_1));
        Assert.Equal([Current], Player.AllPlayers);
        m_events.Clear();
    }
}
