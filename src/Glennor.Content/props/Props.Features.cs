namespace Glennor.Content;

public static partial class Props
{
    public static SceneObject LogRail => RailOf("LogRail", Art.PropRailLog, SurfaceType.Wood);
    public static SceneObject SteelRail => RailOf("SteelRail", Art.PropRailSteel, SurfaceType.Metal);

    public static SceneObject Ramp => Template.Of("Ramp", o =>
    {
        o.Plant(Art.PropRamp);

        // It starts well under the snow, so that there is no lip to slip beneath where the ground bulges.
        o.Line(Categories.Ramp, SurfaceType.Wood, (-10, -1), (-5.7f, 0), (-2.5f, 0.35f), (0.5f, 1.1f), (3.2f, 2.25f),
            (5.7f, 3.75f));

        // Nothing stands between its foot and where the jump comes down, however close the ramp's own rule lets things follow.
        o.Add(new SpawnBlocker { distance = RampRunOut });
    });

    public const int RampRunOut = 75;

    /// <summary>Starts a hop above the snow and stays level while the slope falls away. Soft to land on, however badly.</summary>
    public static SceneObject CloudBank => Template.Of("CloudBank", o => o.Cloud(14, 1.6f));

    /// <summary>Three banks, with a gap to jump between each and the next.</summary>
    public static SceneObject CloudRoad => Template.Of("CloudRoad", o =>
    {
        o.Cloud(14, 1.6f);
        o.Cloud(60, -3);
        o.Cloud(106, -8);
    });

    public static SceneObject BoostGate => GateAt(0, FlamePowerup.Level.Yellow);

    /// <summary>On a post, to be jumped through, for a hotter flame.</summary>
    public static SceneObject HighBoostGate => GateAt(2.4f, FlamePowerup.Level.Red);

    public static SceneObject Updraft => Template.Of("Updraft", o =>
    {
        var column = new Vector3(22, 60, 4);
        o.Plant(Art.PropVent);
        o.Child("Gusts", y: 3, z: PropBuilders.Planted + 0.1f).Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisGust.Material,
            prewarm = true,
            rate = 16,
            lifetime = 1.8f,
            area = new Vector3(3, 0, 0),
            direction = (76, 104),
            speed = (12, 20),
            size = (3, 5.5f),
            startColor = Color.Hex(0x3cc8e6),
            otherStartColor = Color.White,
            sizeOverLife = new Curve((0, 0.5f), (0.4f, 1)),
            alphaOverLife = new Curve((0, 0), (0.1f, 0.9f), (1, 0)),
        });
        o.Add(new BoxCollider { isTrigger = true, size = column, center = new Vector3(0, column.Y / 2, 0) });
        o.Add(new Updraft { speed = 34 });
    });

    public static SceneObject Launchpad => Template.Of("Launchpad", o =>
    {
        o.Plant(Art.PropLaunchpad);
        o.Glow(4, 0x7dffcf, -3, 8.7f);

        // A rail of lamps along the pad, whose light runs on towards the launch.
        o.Sprite(Art.PropLaunchLights, width: 8, y: 0.47f, z: PropBuilders.Planted, name: "Lights").Sorted(-0.02f)
            .Owner.Add(new UVStepper { step = new Vector2(-0.125f, 0), interval = 0.12f });
        o.Child("Rocket", 1, 1.6f).Add(new RandomSpawner { items = [new() { spawnParams = SpawnRules.Part(Wild.Rocket) }] });
        o.Wreckable(PropEffects.Rubble);
    });

    static SceneObject RailOf(string name, Picture picture, SurfaceType surface) => Template.Of(name, o =>
    {
        const float Height = 1.75f;
        o.Plant(picture, y: -1.5f);
        o.Line(Categories.Rail, surface, (-13, Height - 0.6f), (-9.5f, Height), (10.8f, Height));
        o.CoinsInALine(6, -3, Height + 2.2f);
        o.Wreckable(surface == SurfaceType.Wood ? PropEffects.Splinters : PropEffects.Rubble);
    });

    static void Cloud(this SceneObject o, float x, float y)
    {
        var cloud = o.Child("Cloud", x, y);
        cloud.LocalAngleZ = -4;
        cloud.Sprite(Art.PropCloudBank, 5.2f, 32, z: PropBuilders.Planted);
        cloud.Line(Categories.Cloud, SurfaceType.Cloud, (-16, 0), (15, 0));
        cloud.CoinsInALine(6, -2, 1.6f);
    }

    static SceneObject GateAt(float lift, FlamePowerup.Level flame) => Template.Of($"BoostGate_{flame}", o =>
    {
        const float Centre = 3.4f;
        if (lift > 0)
            o.Sprite(Art.PropPost, lift + 1, y: -1, z: PropBuilders.Planted + 0.02f, name: "Post");
        o.Plant(Art.PropBoostGate, y: lift);
        o.Glow(11, 0xffc93f, y: lift + Centre);
        o.Child("Gate", y: lift + Centre - (lift > 0 ? 0 : 0.6f)).Add(new BoostTrigger { radius = 2.6f, ignitionLevel = flame });
    });
}
