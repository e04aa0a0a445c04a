namespace Glennor.Playtest;

/// <summary>Every trail: its title screen, and the skilled bot on it, in the air over it and at the mouth of its caves.</summary>
static class TrailShots
{
    const int TrailCount = 8;
    const float PulledBack = -66;

    [Shot("trail")]
    static void EveryTrail(Photographer photographer)
    {
        for (var number = 1; number <= TrailCount; number++)
        {
            string[] details = [$"{number}-title", $"{number}-run", $"{number}-air", $"{number}-cave"];
            if (!details.Any(photographer.Wants))
                continue;

            using var game = TestGame.AtTitle(seed: number, $"Slope_{number:00}");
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
