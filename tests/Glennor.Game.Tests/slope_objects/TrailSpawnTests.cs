/*
 * Lets a bot play real runs on each trail and checks two things at once: that the trail's own
 * objects turn up, and that hazards keep their distance. The names still to be met sit in one set.
 * Game events strike a name off when the player mounts, touches, breaks or triggers something, and
 * IsAmong covers the two names that are found by position. The set carries over from one seed to
 * the next, so up to three runs can share the work.
 */
namespace Glennor.Game.Tests;

public sealed class TrailSpawnTests
{
    /// <summary>A jump and a moment on the snow after it.</summary>
    const float RoomBetweenHazards = 45;

    [Theory]
    [InlineData("Slope_01", "penguin yeti eagle snowmobile cabin ice cave")]
    [InlineData("Slope_02", "wolf bat cave")]
    [InlineData("Slope_03", "ice penguin freezing_cloud snowball")]
    [InlineData("Slope_04", "roof rail cabin snowman_hat reindeer")]
    [InlineData("Slope_05", "panda bamboo")]
    [InlineData("Slope_06", "llama fence big_drop")]
    [InlineData("Slope_07", "cloud flier updraft")]
    [InlineData("Slope_08", "rocket hangar steel_rail boost_gate")]
    public void A_trail_offers_its_own_things_and_leaves_room_between_its_hazards(string trail, string ownThings)
    {
        var unmet = ownThings.Split(' ').ToHashSet();
        for (int seed = 1; seed <= 3 && unmet.Count > 0; seed++)
        {
            using var game = TestGame.AtTitle(seed, trail);
            Player.OnPlayerMount += (_, rider) => unmet.Remove(rider.Category);
            Player.OnPlayerContact += (_, contact) =>
            {
                unmet.Remove(contact.collider?.category ?? "");
                // The surface decides as well as the category, since a rail of another surface
                // must not count as steel_rail.
                if (contact.collider is { category: Categories.Rail, surfaceType: SurfaceType.Metal })
                    unmet.Remove("steel_rail");
            };
            BoostTrigger.OnPlayerBoost += _ => unmet.Remove("boost_gate");
            // The drop is proved by what it makes possible: landing two turns strikes off
            // big_drop, landing one does not.
            Stunt_Backflip.OnBackflipLanded += (_, turns) => unmet.Remove(turns >= 2 ? "big_drop" : "");
            Player.OnPlayerBreakLine += (_, contact) => unmet.Remove(contact.collider!.category);
            Player.OnPlayerHitHazard += (_, _, hazard) => unmet.Remove(hazard.category);
            DoorTrigger.OnPlayerOpenDoor += (_, door) => unmet.Remove(door.doorCategory);
            EffectTrigger.OnPlayerTriggerEffect += (_, trigger) => unmet.Remove(trigger.effectCategory);
            PlayerInteractionTrigger.OnTumble += (trigger, _) => unmet.Remove(trigger.category);

            game.StartRun();
            var bot = Bot.Named("skilled", game, seed);
            // With something unmet the run goes on until it finishes. With everything met it still
            // goes on to frame 3600, so that the spacing below is checked along a fair stretch of
            // trail.
            for (int frame = 0; !SkiGameManager.Instance.Finished && (unmet.Count > 0 || frame < 3600); frame++)
            {
                bot.Act();
                game.Step();
                if (frame % 60 == 0)
                    AssertHazardsAreSpacedOut();
                if (frame % 6 == 0 && Player.Instance is { } player)
                    unmet.RemoveWhere(thing => IsAmong(player, thing));
            }
        }

        Assert.Empty(unmet);
    }

    /// <summary>
    /// Updraft needs a player with a Flyer inside a column whose Z range is stretched without
    /// limit, so only X and Y decide. Names without a case give false and are left to the events.
    /// </summary>
    static bool IsAmong(Player player, string thing) => thing switch
    {
        "cave" => Terrain.GetTerrainForLayer(TerrainLayer.Game)!.IsPointInCave(player.Owner.Position),
        "updraft" => player.Owner.GetComponent<Flyer>() != null && Scenes.FindComponents<Updraft>()
            .Exists(draft => draft.Owner.Require<BoxCollider>().Bounds is var column
                && (column with { Min = column.Min with { Z = float.MinValue }, Max = column.Max with { Z = float.MaxValue } })
                    .Contains(player.Owner.Position)),
        _ => false,
    };

    static void AssertHazardsAreSpacedOut()
    {
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
        var hazards = Scenes.FindComponents<Hazard>()
            .Where(hazard => hazard is not FreezeTrigger && hazard.category != Categories.Alarm);
        // Cave and open slope are measured apart, so a hazard in a cave may lie right below one on
        // the surface.
        foreach (var level in hazards.Select(hazard => hazard.Owner.Position)
            .GroupBy(terrain.IsPointInCave, position => position.X))
        {
            // Sorting makes each pair neighbours: 100, 150, 190 gives gaps of 50 and 40, and the
            // second fails. A lone hazard gives no pair.
            var xs = level.Order().ToList();
            Assert.All(xs.Zip(xs.Skip(1)), pair =>
                Assert.True(pair.Second - pair.First >= RoomBetweenHazards, $"Hazards at {pair}"));
        }
    }
}
