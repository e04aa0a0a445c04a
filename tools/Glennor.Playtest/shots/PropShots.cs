/*
 * Drives a skier to a chosen spot and photographs it, with a fresh game for each prop or chase so
 * that nothing carries over. Meet places one prop ahead and measures both pictures and the jump
 * from its position. The other shots let a bot or the bare clock advance the run until a time or a
 * condition is reached. Fixed seeds keep the pond and the avalanche on the same ground from one
 * session to the next.
 */
namespace Glennor.Playtest;

/// <summary>Every prop on its own trail, just before the skier meets it and just after; and the avalanche closing in.</summary>
static class PropShots
{
    [Shot("prop")]
    static void EachProp(Photographer photographer)
    {
        Meet("rock", 1, () => Props.UnderCoins(Props.Boulder));
        Meet("rubble", 1, () => Props.Boulder);
        Meet("passing", 1, () => Wild.Skiers[0], height: 1);
        Meet("brambles", 1, () => Props.Brambles);
        Meet("perched-bird", 1, () => Wild.PerchedBird, height: 1);
        Meet("coins", 1, () => Props.LongCoinRow);
        Meet("big-coin", 1, () => Props.BigCoin, height: 1.4f);
        Meet("cabin", 1, () => Props.Cabin);
        // The same cabin as above, but the skier jumps 10 before it, to be photographed on its
        // roof instead of at its door.
        Meet("roof", 1, () => Props.Cabin, jumpAt: -10);
        Meet("fences", 1, () => Props.Fences, jumpAt: 0);
        Meet("branch", 1, () => Props.BranchTree, jumpAt: -5);
        Meet("hurdle", 1, () => Props.Hurdle, jumpAt: 0);
        Meet("ramp", 1, () => Props.Ramp);
        Meet("log", 1, () => Props.LogRail, jumpAt: -14);
        Meet("sign", 1, () => Signs.Distance.Owner, upright: true);
        Meet("best", 1, () => Signs.BestDistance.Owner, upright: true);
        Meet("finish", 1, () => Signs.FinishGate);
        Meet("night-rock", 2, () => Props.TwinRock);
        Meet("bear", 2, () => Props.Bear);
        Meet("crystals", 2, () => Props.Crystals);
        Meet("freezing", 3, () => Props.LowFreezingCloud, upright: true);
        Meet("powder", 3, () => Props.SnowballPatch);
        Meet("chalet", 4, () => Props.Chalet);
        Meet("snowman", 4, () => Props.Snowmen[0], jumpAt: 0);
        Meet("stall", 4, () => Props.Stall, jumpAt: -8);
        Meet("lanterns", 4, () => Props.Lanterns, jumpAt: 0);
        Meet("bunting", 4, () => Props.Bunting, jumpAt: -4);
        Meet("bamboo", 5, () => Props.BambooThicket, jumpAt: 0);
        Meet("llama", 6, () => Wild.Llama, height: 1);
        Meet("cloud", 7, () => Props.CloudBank, jumpAt: 0, upright: true);
        Meet("updraft", 7, () => Props.Updraft, upright: true);
        Meet("gate", 8, () => Props.HighBoostGate, jumpAt: 0);
        Meet("rail", 8, () => Props.SteelRail, jumpAt: -14);
        Meet("hangar", 8, () => Props.Hangar);
        Meet("igloo", 8, () => Props.Igloo);
        Meet("launchpad", 8, () => Props.Launchpad);

        // Offsets are along X from the prop: the first picture is taken at -20 and the second just
        // past +2. A value for jumpAt must lie between those, as the skier has passed the rest;
        // -14 jumps 6 after the first picture. Null means no jump, while 0 jumps at the prop
        // itself.
        void Meet(string name, int trail, Func<SceneObject> prop, float? jumpAt = null, bool upright = false, float height = 0)
        {
            // A game is costly to start, so none is made when the pattern wants neither picture.
            if (!photographer.Wants($"{name}-1") && !photographer.Wants($"{name}-2"))
                return;

            // The name has a fixed zero before the number, so trail 3 gives "Slope_03" and only
            // single digits fit.
            using var game = TestGame.Skiing(trail: $"Slope_0{trail}");
            GameState.SetFloat("best_distance", 2468);
            // The prop is asked for only now, with the game standing and the best distance set,
            // which is why callers pass a function. The position is read back from what was
            // placed, since the later steps are measured from it.
            float x = game.PutAhead(prop(), height: height, upright: upright).Position.X;
            game.SkiTo(x - 20);
            photographer.Snap($"{name}-1");
            if (jumpAt is { } offset)
                game.JumpAt(x + offset);
            game.SkiTo(x + 2);
            // Four more steps let the meeting show its effect before the second picture.
            game.Step(4);
            photographer.Snap($"{name}-2");
        }
    }

    [Shot("credits")]
    static void Credits(Photographer photographer)
    {
        using var game = TestGame.AtTitle();
        // Spawning is allowed before the run starts, so that the credits can appear from its
        // beginning.
        CreditsSpawner.Instance!.EnableSpawning = true;
        game.StartRun();
        var bot = Bot.Named("skilled", game);
        for (var moment = 1; moment <= 6; moment++)
        {
            // The waits add up, so the pictures fall at 2.3, 4.6, 6.9 seconds and so on, up to
            // 13.8.
            bot.Play(2.3f);
            photographer.Snap($"{moment}");
        }
    }

    [Shot("pond")]
    static void Pond(Photographer photographer)
    {
        using var game = TestGame.AtTitle(seed: 2, trail: "Slope_03");
        game.StartRun();
        var bot = Bot.Named("skilled", game);
        // The curve under the skier is checked every tenth of a second. The loop also ends when
        // the run does, so it cannot go on forever if no pond comes.
        while (SkiGameManager.Instance is { Finished: false } session
            && Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetCurveName(session.CurrentDistance) != SpawnRules.PondCurve)
        {
            bot.Play(0.1f);
        }

        photographer.Snap();
    }

    [Shot("avalanche")]
    static void Chase(Photographer photographer)
    {
        foreach (int trail in (int[])[1, 2, 6])
        {
            using var game = TestGame.AtTitle(seed: 1, trail: $"Slope_0{trail}");
            game.StartRun();
            game.Run(8);
            // A single modifier replaces the usual ones, to make the avalanche gain quickly on a
            // skier whom nobody steers.
            Avalanche.Instance!.distanceModifiers = [new() { distance = 1, closeSpeedIncrease = 30 }];
            // The gap is the player's X less the avalanche's, so it shrinks towards zero as the
            // snow catches up.
            game.RunUntil(() => Player.Instance!.Owner.Position.X - Avalanche.Instance!.Owner.Position.X < 5, timeout: 120);
            photographer.Snap($"{trail}-close");
            game.RunUntil(() => SkiGameManager.Instance.Finished, timeout: 120);
            game.Run(0.7f);
            photographer.Snap($"{trail}-over");
            game.Run(6);
            photographer.Snap($"{trail}-settled");
        }
    }
}
