namespace Glennor.Playtest;

/// <summary>Every trail: its title screen, and the skilled bot on it, in the air over it and at the mouth of its caves.</summary>
static class TrailShots
{
    const float PulledBack = -66;

    [Shot("trail")]
    static void EveryTrail(Photographer photographer)
    {
        // The trails' templates read the settings, so a game must stand before they are listed.
        string[] trails;
        using (TestGame.With(_ => { }))
            trails = [.. Trails.All.Except([Trails.RaceCourse]).Select(trail => trail.Name)];
        for (var number = 1; number <= trails.Length; number++)
        {
            string[] details = [$"{number}-title", $"{number}-run", $"{number}-air", $"{number}-cave"];
            if (!details.Any(photographer.Wants))
                continue;

            using var game = TestGame.AtTitle(seed: number, trails[number - 1]);
            game.Run(4);
            photographer.Snap(details[0]);

            game.StartRun();
            var bot = Bot.Named("skilled", game, number);
            bot.Play(14);
            photographer.Snap(details[1]);

            bot.Play(3);
            SnapWhen(details[2], () => Camera.Main!.Owner.Position.Z < PulledBack);
            if (Ground.CaveWall.Texture != null)
                SnapWhen(details[3], () => Terrain.GetTerrainForLayer(TerrainLayer.Game)!.IsPointInCave(Player.Instance!.Owner.Position));

            void SnapWhen(string detail, Func<bool> condition)
            {
                while (SkiGameManager.Instance.Playing && !condition())
                    bot.Play(0.1f);
                if (SkiGameManager.Instance.Playing)
                    photographer.Snap(detail);
            }
        }
    }

    /// <summary>A snowmobile parked by the trail, in racing colours because the costume is in use.</summary>
    [Shot("trail-1-parked")]
    static void ParkedSnowmobile(Photographer photographer)
    {
        using var game = TestGame.Shopping(coins: 1000);
        game.Buy(Gear.RacerCostume);
        game.CloseShop();
        game.StartRun();
        var bot = Bot.Named("skilled", game, 1);
        while (SkiGameManager.Instance.Playing && !Scenes.FindComponents<UnlockableObject>().Exists(IsNearAhead))
            bot.Play(0.2f);
        photographer.Snap();

        static bool IsNearAhead(UnlockableObject parked) =>
            parked.unlockedObject.ActiveInScene && parked.Owner.Position.X - Player.Instance!.Owner.Position.X is > 15 and < 30;
    }

    /// <summary>A balloon drifting over the Cloud Sea's middle slopes, its flags streaming out behind.</summary>
    [Shot("trail-7-balloon")]
    static void DriftingBalloon(Photographer photographer)
    {
        using var game = TestGame.AtTitle(seed: 7, "Slope_07");
        game.StartRun();
        var bot = Bot.Named("skilled", game, 7);
        while (SkiGameManager.Instance.Playing && !Scenes.FindComponents<SecondaryMotion>().Exists(IsInView))
            bot.Play(0.2f);
        photographer.Snap();

        static bool IsInView(SecondaryMotion flags) =>
            Camera.Main!.WorldToViewport(flags.Owner.Position) is { X: > 0.35f and < 0.85f, Y: > 0.3f and < 0.85f };
    }

    /// <summary>The glider over the Cloud Sea, with the line of coins that it finds at its height.</summary>
    [Shot("trail-7-glider")]
    static void Glider(Photographer photographer)
    {
        using var game = TestGame.Skiing(seed: 7, "Slope_07");
        game.Become(Rides.Glider);
        game.Run(1.5f);
        photographer.Snap();
    }

    /// <summary>The race course is not offered offline, so it is put under an ordinary run by hand.</summary>
    [Shot("trail-race")]
    static void RaceCourse(Photographer photographer)
    {
        using var game = TestGame.AtTitle();
        Slope.Instance!.Owner.SetActive(false);
        Trails.RaceCourse.PreloadAssets((_, _) => Trails.RaceCourse.LoadAssets());
        Trails.RaceCourse.Instantiate();
        game.RunUntil(SkiGameManager.State.Title);
        game.AwaitPanels();
        game.StartRun();
        Bot.Named("novice", game).Play(14);
        photographer.Snap();
    }
}
