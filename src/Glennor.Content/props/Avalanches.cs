/*
 * Builds the avalanche that chases the player, two larger ones for the background layers, and the
 * sign that warns of the chase. AtPace and Distant both go through Build, which sets the speeds,
 * the snow wall and three layers of billows. AtPace then adds tendrils, spray, a camera shake and
 * sound, which the distant ones go without. The pace scales only speeds and the size only
 * measures, so each can be tuned alone.
 */
namespace Glennor.Content;

/// <summary>The avalanche, its fellows on the ranges behind, and the sign that warns of it.</summary>
public static class Avalanches
{
    /// <summary>Sorts over the whole avalanche: for what it throws up.</summary>
    public const float OverTheSnow = -3;

    /// <summary>
    /// A lower offset is drawn further in front. From back to front: tendrils -1, wake -1.9, wall
    /// -2, crest -2.1, foot -2.2, spray -3.
    /// </summary>
    const float WallSorting = -2;

    public static Avalanche Game => AtPace(1);

    public static Avalanche[] Backgrounds => [Distant(TerrainLayer.Background1, 1.2f), Distant(TerrainLayer.Background2, 1.8f)];

    /// <summary>The chasing avalanche, with its speeds scaled to suit a trail that is faster or slower than the first.</summary>
    public static Avalanche AtPace(float pace) => Template.Of<Avalanche>($"Avalanche_{pace}", (o, avalanche) =>
    {
        // Must come first, since the spray and the rumble hang on the Body that it returns.
        var body = Build(o, avalanche, pace, size: 1);
        avalanche.tendrilPrefab = Tendril;
        avalanche.timeBetweenTendrilsMin = 0.5f;
        avalanche.timeBetweenTendrilsMax = 1.4f;
        avalanche.tendrilSpeedOffset = 16;
        avalanche.tendrilRotationOffset = 16;
        avalanche.tendrilPositionOffset = -0.5f;

        // With inheritVelocity at 1 the clumps start with the avalanche's own speed and fly ahead
        // of it; without it they would fall behind at once.
        body.Child("Spray", -2, 3).Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisClump.Material,
            rate = 55,
            lifetime = (0.6f, 1.1f),
            area = new Vector3(4, 8, 0),
            inheritVelocity = 1,
            direction = (5, 65),
            speed = (8, 26),
            acceleration = new Vector3(0, -34, 0),
            size = (0.3f, 1.3f),
            sortingOffset = OverTheSnow,
        });
        body.Child("Rumble").Add(new FXCameraShake { persistent = true, magnitude = 0.09f, duration = 0.2f, radius = 55 });
        o.Add(new SoundEffect { sound = Sounds.Avalanche, loop = true, audioSourceSettings = Audio.Far });
    });

    public static GUIAvalancheWarning Warning => Template.Of<GUIAvalancheWarning>("AvalancheWarning", (o, warning) =>
    {
        warning.offScreenPos = new Vector3(-0.2f, 0.33f, GuiDepth.Hud);
        warning.onScreenPos = new Vector3(0.075f, 0.33f, GuiDepth.Hud);
        // Keep the order close, far, cull: 22, 56, 66. The sizes rise the other way, from 1.7 when
        // far to 2.3 when close, with the alert above both.
        warning.farWarningDistance = 56;
        warning.cullWarningDistance = 66;
        warning.closeWarningDistance = 22;
        warning.farScale = 1.7f;
        warning.closeScale = 2.3f;
        warning.alertScaleMin = 2.4f;
        warning.alertScaleMax = 3.1f;
        warning.alertPulseSpeed = 10;
        warning.alertShakeMagnitude = 0.06f;
        warning.alertGlow = o.Sprite(Art.PropGlow, 2.4f, z: 0.1f, name: "Glow", tint: Color.Hex(0xff3b30)).Owner;
        // Sits on the glow's object, so it shares the glow's active state and is off until the
        // alert turns that on.
        warning.alertGlow.Add(new SoundEffect { sound = Sounds.AvalancheWarning, volume = 0.6f, audioSourceSettings = Unplaced });
        warning.alertGlow.SetActive(false);
        warning.alertPivot = o.Sprite(Art.AvalancheWarning, 1, y: 0.1f).Owner;
        // Reaches only children that exist by now, so it stays last.
        o.SetLayerRecursively(Layers.Gui);
    });

    /// <summary>
    /// Within minDistance a sound plays at full volume, so a huge one makes the warning as loud
    /// wherever its object is.
    /// </summary>
    static AudioSourceSettings Unplaced => new() { minDistance = 1e6f, maxDistance = 2e6f };

    static AvalancheTendril Tendril => Template.Of<AvalancheTendril>("AvalancheTendril", (o, tendril) =>
    {
        tendril.lifetime = 2.2f;
        tendril.drag = 0.3f;
        o.Add(new TrailRenderer
        {
            SharedMaterial = Art.AvalancheTendril.Material,
            time = 0.45f,
            startWidth = 3.4f,
            endWidth = 2,
            sortingOffset = WallSorting + 1,
        });
    });

    static Avalanche Distant(TerrainLayer layer, float size) => Template.Of<Avalanche>($"Avalanche_{layer}", (o, avalanche) =>
    {
        avalanche.terrainLayer = layer;
        Build(o, avalanche, pace: 1, size);
    });

    static SceneObject Build(SceneObject o, Avalanche avalanche, float pace, float size)
    {
        avalanche.closeSpeed = 24 * pace;
        avalanche.farSpeed = 54 * pace;
        avalanche.farDistance = 170;
        avalanche.distanceModifiers =
            [Stretch(850, 9), Stretch(1500, 6), Stretch(5200, 2.5f), Stretch(5000, 10), Stretch(20000, 60)];
        avalanche.gravity = -1200;
        avalanche.trailMaterial = Art.AvalancheWall.Material;
        avalanche.trailSortingOffset = WallSorting;
        avalanche.trailHeight = 11 * size;
        avalanche.trailSurfacePenetraation = 4;
        avalanche.trailHeadSegmentCount = 9;
        avalanche.trailSegmentCount = 110;
        // The wall's length is count times width: 110 x 1.2 = 132 at size 1, and 237.6 at size
        // 1.8.
        avalanche.trailSegmentWidth = 1.2f * size;
        avalanche.tailFallGrowthSpeed = 25;

        avalanche.effectsNode = o.Child("Effects");
        // Waits to be started. Grow finds its target by the name "Body", so the child below must
        // keep it; at size 1.8 it grows from 1.8 to 2.43 in 4 seconds.
        avalanche.effectsAnim = avalanche.effectsNode.Add(new AnimationPlayer
        {
            playAutomatically = false,
            clips = [new AnimationClip { Name = "Grow" }.Scale("Body", new Curve((0, size), (4, size * 1.35f)))],
        });

        // Billows well up behind the crest, curl over it and go under at the front, while others hang in its wake.
        var body = avalanche.effectsNode.Child("Body");
        // Unlike the other two layers, its puffs stay where they were shed while the avalanche
        // moves on. They come by distance, one every 5 units at size 1 and every 9 at size 1.8, as
        // bigger puffs need fewer.
        var wake = body.Billows("Wake", -14, 10, WallSorting + 0.1f, (9 * size, 14 * size), life: 2.4f);
        wake.worldSpace = true;
        wake.ratePerDistance = 0.2f / size;
        wake.direction = (20, 70);
        wake.speed = (2, 5);
        wake.spin = (-25, 5);
        wake.startColor = Color.Hex(0xe6e6f0);

        // The steepest, fastest puff rises at about 18.7, peaks after 0.58 seconds and is back at
        // its starting height after 1.17, about when its life of 1.15 ends. Change speed,
        // acceleration and life together.
        var crest = body.Billows("Crest", -17, 9, WallSorting - 0.1f, (7, 11), life: 1.15f);
        crest.rate = 11;
        crest.area = new Vector3(10, 5, 0);
        crest.direction = (38, 58);
        crest.speed = (17, 22);
        crest.acceleration = new Vector3(0, -32, 0);

        var foot = body.Billows("Foot", -9, 2.5f, WallSorting - 0.2f, (4.5f, 7.5f), life: 0.8f);
        foot.rate = 13;
        foot.area = new Vector3(9, 5, 0);
        foot.direction = (0, 25);
        foot.speed = (8, 13);
        foot.acceleration = new Vector3(0, -12, 0);
        return body;

        // Both speeds gain the same amount, so the gap between close and far stays 30 * pace.
        Avalanche.DistanceModifier Stretch(float distance, float faster) =>
            new() { distance = distance, closeSpeedIncrease = faster * pace, farSpeedIncrease = faster * pace };
    }

    /// <summary>
    /// Sets no rate, so each caller has to give one, by time or by distance. The alpha fades in
    /// over the first 8% of a life and out over the last 15%, so puffs don't pop.
    /// </summary>
    static ParticleSystem Billows(this SceneObject body, string name, float x, float y, float sorting, Between size,
        float life) =>
        body.Child(name, x, y).Add(new ParticleSystem
        {
            SharedMaterial = Art.AvalancheBillow.Material,
            worldSpace = false,
            prewarm = true,
            lifetime = (life * 0.85f, life),
            size = size,
            angle = (0, 50),
            spin = (-110, -50),
            sizeOverLife = new Curve((0, 0.15f), (0.3f, 1), (0.75f, 1), (1, 0.5f)) { Smooth = true },
            alphaOverLife = new Curve((0, 0), (0.08f, 1), (0.85f, 1), (1, 0)),
            sortingOffset = sorting,
        });
}
