/*
 * Stages one event at a time on the slope and photographs what follows. Each entry of Moments
 * pairs a name with an action that brings the event about; Moment starts a fresh skiing game, runs
 * the action and then takes its frames. An action must leave the game at the instant worth seeing,
 * since the first picture is taken as soon as it returns.
 */
namespace Glennor.Playtest;

/// <summary>What befalls the skier on the real slope, a few frames apart, so that motion can be judged and not just poses.</summary>
static class MomentShots
{
    const float Between = 0.4f;
    const int Frames = 4;

    static (string Name, Action<TestGame> Cause)[] Moments =>
    [
        ("crash", game => game.SkiInto(Props.Boulder)),
        ("piledrive", game =>
        {
            var body = Player.Instance!.Collider;
            var normal = body.GroundContactInfo.normal;
            // Lifts the skier 3 along the ground's normal and then drives them back at it, turned
            // upside down, until the player has become a PlayerPiledrive.
            body.Teleport(body.PhysicsPosition + normal * 3);
            body.ApplyJumpImpulse(-body.velocity * 0.4f - normal * 20);
            Player.Instance.Owner.Rotation = Rotations.UpAlong(normal) * Rotations.AboutZ(180);
            game.RunUntil(() => Player.Instance is PlayerPiledrive, timeout: 2);
        }),
        ("snowball", game => game.SkiInto(Props.SnowballPatch)),
        ("freeze", game => game.SkiInto(Props.LowFreezingCloud)),
        ("penguin", game => game.SkiInto(Wild.Penguin)),
        ("yeti", game => game.SkiInto(Wild.Yeti)),
        ("eagle", game => game.SkiInto(Wild.Eagle)),
        ("llama", game => game.SkiInto(Wild.Llama)),
        ("panda", game =>
        {
            game.SkiInto(Wild.Panda);
            // Comes second on purpose: the boulder is met after the panda, not by the skier alone.
            game.SkiInto(Props.Boulder);
        }),
        ("wolves", game =>
        {
            game.SkiInto(Wild.Wolf);
            game.SkiInto(Wild.Wolf);
        }),
        ("snowmobile", game => game.SkiInto(Wild.Snowmobile)),
        ("reindeer", game =>
        {
            game.SkiInto(Wild.Reindeer);
            game.SkiInto(Wild.Reindeer);
        }),
        ("bat", game => game.SkiInto(Wild.Bat)),
        ("rocket", game => game.SkiInto(Wild.Rocket)),
        ("glider", game => game.SkiInto(Wild.Glider)),
        ("partner", game =>
        {
            var x = Player.Instance!.Owner.Position.X + 6;
            // The partner is placed 6 ahead of the player and 1.5 above the ground at that x, so
            // the height is looked up there and not under the player.
            Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(x, out float ground);
            PlayerManager.Spawn(Partners.Skier, new Vector3(x, ground + 1.5f, 0), Quaternion.Identity, PlayerManager.PlayerType.AI_1);
            game.SkiInto(Props.Boulder);
        }),
    ];

    [Shot("moment")]
    static void Moment(Photographer photographer)
    {
        // A moment is chosen by the name of its first frame, such as "crash-1", and is then played
        // through all its frames.
        foreach (var (name, cause) in Moments.Where(moment => photographer.Wants(moment.Name + "-1")))
        {
            using var game = TestGame.Skiing();
            cause(game);
            for (int frame = 1; frame <= Frames; frame++)
            {
                // Photographs before running on, so the four frames show 0, 0.4, 0.8 and 1.2
                // seconds after the cause.
                photographer.Snap($"{name}-{frame}");
                game.Run(Between);
            }
        }
    }
}
