namespace Glennor.Content;

public static partial class Props
{
    // Every building has its roof at the same height, so that one well-judged jump serves for all.
    const float RoofHeight = 5.2f;
    const float LeanToLength = 11;
    const float LeanToFoot = 1.4f;
    const int FootingPixels = 14;

    public static SceneObject Cabin => Template.Of("Cabin", o =>
    {
        o.Building(Art.PropCabin, Art.PropDoor, Art.PropLeanTo, halfWidth: 5, Categories.Cabin, PropEffects.CabinWreck);
        o.Smoke(3, 6.9f);
    });

    public static SceneObject Chalet => Template.Of("Chalet", o =>
    {
        o.Building(Art.PropChalet, Art.PropDoor, Art.PropLeanTo, halfWidth: 7.3f, Categories.Cabin, PropEffects.CabinWreck);
        o.Smoke(-5.1f, 7);
    });

    public static SceneObject Hangar => Template.Of("Hangar", o =>
        o.Building(Art.PropHangar, Art.PropHatch, Art.PropGantry, halfWidth: 5.8f, Categories.Hangar, PropEffects.HangarWreck)
            .igniteOnTrigger = true);

    /// <summary>A penguin's home, which falls in behind it when it goes off with someone.</summary>
    public static SceneObject Igloo => Template.Of("Igloo", o =>
    {
        o.Plant(Art.PropIgloo);
        Wild.PenguinAtHome(o.Child("Penguin", 4.3f, 1)).destroyableOwner =
            o.Wreckable(PropEffects.IglooCollapse);
    });

    /// <summary>A market stall whose canopy throws back whoever lands on it.</summary>
    public static SceneObject Stall => Template.Of("Stall", o =>
    {
        o.Plant(Art.PropStall);
        o.Line(Categories.Awning, SurfaceType.Cloud, (-5.8f, 1.3f), (4.8f, 4.7f)).bounce = 0.4f;
        o.Wreckable(PropEffects.Splinters);
        o.CoinsInALine(4, 7, 8);
    });

    static DoorTrigger Building(this SceneObject o, Picture picture, Picture leaf, Picture leanTo, float halfWidth,
        string category, SceneObject wreck)
    {
        // All of it stands behind the snow, and the part above the snow is drawn again over the skier, who shows in the windows.
        o.Sprite(Art.PropInterior, 2.6f, 1.8f * halfWidth, y: 2, z: PropBuilders.Planted).Sorted(0.05f);
        o.Plant(picture);
        o.Child("Front", z: PropBuilders.Planted).Add(new MeshRenderer
        {
            mesh = picture.MeshOf(picture.Still with { Height = (int)picture.Layout.Pivot.Y - FootingPixels }, picture.Size),
            SharedMaterial = picture.Material,
            sortingOffset = PropBuilders.OverSkier,
        });

        // No plain jump reaches the roof, but any reaches the lean-to, which those who stay on the snow pass by.
        o.Plant(leanTo, x: -halfWidth).Sorted(0.02f);
        o.Line(Categories.Roof, category == Categories.Hangar ? SurfaceType.Metal : SurfaceType.Snow,
            (-halfWidth - LeanToLength, LeanToFoot), (-halfWidth, RoofHeight), (halfWidth + 1.3f, RoofHeight));
        o.Hurdle(category, -halfWidth, halfWidth);
        o.CoinsInALine(6, -3, RoofHeight + 2.2f, chance: 0.7f);

        const float DoorHeight = 3.2f;
        float doorWidth = DoorHeight * leaf.Aspect;
        o.Sprite(Art.PropInterior, DoorHeight - 0.2f, doorWidth - 0.2f, halfWidth - doorWidth / 2, DoorHeight / 2,
            PropBuilders.Planted, name: "Doorway").Sorted(PropBuilders.OverSkier - 0.1f);
        var hinge = o.Child("Hinge", halfWidth, 0, PropBuilders.Planted);
        hinge.Sprite(leaf, DoorHeight).Sorted(PropBuilders.OverSkier - 0.2f);

        return o.Child("Door", halfWidth - 3, 1.4f).Add(new DoorTrigger
        {
            doorCategory = category,
            radius = 2,
            doorPivot = hinge,
            doorStartYaw = -70,
            doorEndYaw = -10,
            doorOpeningDuration = 0.25f,
            audioSourceSettings = Audio.Nearby,
            openSound = Sounds.DoorOpen,
            reopenSound = Sounds.DoorCreak,
            randomSounds = [Sounds.YetiRadio, Sounds.PenguinCry, Sounds.MarmotGrumble],
            openEffectPrefab = PropEffects.Housewares,
            explodeMountCategories = [Categories.Yeti, Categories.Snowmobile, Categories.Rocket],
            ownerDestroyable = o.Wreckable(wreck, x: -halfWidth / 2),
        });
    }

    static void Smoke(this SceneObject o, float x, float y) => o.Child("Smoke", x, y, PropBuilders.Planted).Add(new ParticleSystem
    {
        SharedMaterial = Art.DebrisClump.Material,
        rate = 3,
        lifetime = 2,
        direction = (95, 115),
        speed = 2.2f,
        size = (1.4f, 2),
        sizeOverLife = new Curve((0, 0.3f), (1, 1)),
        alphaOverLife = new Curve((0, 0.8f), (1, 0)),
    });
}
