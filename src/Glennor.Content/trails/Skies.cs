namespace Glennor.Content;

/// <summary>The backdrop and the weather of a trail.</summary>
public static class Skies
{
    /// <summary>A gradient, a sun or moon, two rows of clouds, far peaks and nearer hills, from back to front.</summary>
    /// <param name="sunAt">From (0, 0) at the bottom left of the sky to (1, 1).</param>
    public static SceneObject Sky(TrailArt art, Vector2 sunAt, Action<SceneObject>? dressSun = null) =>
        Template.Of($"Sky {art.Prefix}", o =>
    {
        // Each band stops where the next one turns opaque: every pixel drawn twice costs frames.
        art["sky"].Material.Blend = BlendMode.Opaque;
        Band(o, art["sky"].Material, z: 0, new SkyBand { top = 1, bottom = 0.41f, drift = 0.00002f });
        Band(o, art["peaks"].Material, z: -3, new SkyBand { top = 0.82f, bottom = 0.39f, drift = 0.00007f });
        Band(o, art["hills"].Material, z: -5, new SkyBand { top = 0.53f, bottom = 0.11f, drift = 0.00018f });
        var valley = new Material { Name = "Valley", Texture = art["hills"].Texture, Blend = BlendMode.Opaque };
        Band(o, valley, z: -4, new SkyBand { top = 0.12f, bottom = 0, lastRowOnly = true });

        var sun = Scenery.Show(o.Child("Sun", sunAt.X - 0.5f, sunAt.Y - 0.5f, -1), art["sun"], scale: 42);
        dressSun?.Invoke(sun);
        SceneObject[] clouds = [Cloud(art["cloud_1"]), Cloud(art["cloud_2"])];
        o.Add(new SkyPlane
        {
            verticalScale = 1.08f,
            verticalParallax = 0.02f,
            preservedScaleTransforms = [sun],
            cloudLayers =
            [
                new()
                {
                    prefabs = clouds, scale = 11, moveSpeed = 0.006f, depthOffset = -2,
                    minSeparation = 0.2f, maxSeparation = 0.4f, minHeight = 0.68f, maxHeight = 0.8f,
                },
                new()
                {
                    prefabs = clouds, scale = 21, moveSpeed = 0.013f, depthOffset = -6,
                    minSeparation = 0.36f, maxSeparation = 0.62f, minHeight = 0.76f, maxHeight = 0.9f,
                },
            ],
        });
    });

    /// <summary>Fills the air around the camera, and further ahead than behind, with whatever the trail's wind carries.</summary>
    public static SceneObject Weather(TrailArt art, Action<ParticleSystem> style, Action<SceneObject>? more = null) =>
        Template.Of($"Weather {art.Prefix}", o =>
    {
        var air = o.With(new Parallax { parallaxScale = 1 }).Child("Air", 35, -10, -4).Add(Flakes(art));
        air.area = new Vector3(170, 90, 6);
        air.prewarm = true;
        air.maxParticles = 600;
        style(air);

        // A snow globe: thicker weather as a trail opens, and whenever a device that can feel it is shaken.
        var globe = air.Owner.Child("Globe").With(Flakes(art)).With(new ShakeEmitter { startActive = true })
            .Require<ParticleSystem>();
        style(globe);
        globe.area = air.area;
        more?.Invoke(o);
    });

    /// <summary>A flurry that blows off the title's letters as they appear.</summary>
    public static SceneObject TitleFlurry(TrailArt art, Action<ParticleSystem> style) => Template.Of($"Flurry {art.Prefix}", o =>
    {
        var flurry = o.Add(Flakes(art));
        style(flurry);
        o.Layer = Layers.Gui;
        (flurry.rate, flurry.burst, flurry.prewarm) = (0, 140, false);
        flurry.area = new Vector3(15, 2.5f, 0);
        flurry.size = (0.25f, 0.6f);
        flurry.lifetime = (0.8f, 1.6f);
        flurry.direction = (-30, 20);
        flurry.speed = (3, 14);
        flurry.realTime = true;
    });

    static ParticleSystem Flakes(TrailArt art) => new()
    {
        SharedMaterial = art["flake"].Material,
        rate = 70,
        lifetime = (2.5f, 3.5f),
        direction = (235, 265),
        speed = (2, 4),
        size = (0.16f, 0.4f),
        sway = 0.6f,
        angle = (0, 360),
        alphaOverLife = new Curve((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)),
    };

    static SceneObject Cloud(Picture picture) => Template.Of(picture.Name, o => Scenery.Show(o, picture, scale: 1));

    static void Band(SceneObject sky, Material material, float z, SkyBand band)
    {
        band.material = material;
        sky.Child(material.Name, z: z).Add(band);
    }
}
