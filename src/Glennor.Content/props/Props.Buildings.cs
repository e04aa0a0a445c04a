namespace Glennor.Content;

public static partial class Props
{
    // Every building has its roof at the same height, so that one well-judged jump serves for all.
    const float RoofHeight = 6.5f;

    public static SceneObject Cabin => Template.Of("Cabin", o =>
    {
        o.Building(Art.PropCabin, Art.PropDoor, halfWidth: 6.2f, Categories.Cabin, PropEffects.CabinWreck, SurfaceType.Snow);
        o.Smoke(3.8f, 8.6f);
    });

    public static SceneObject Chalet => Template.Of("Chalet", o =>
    {
        o.Building(Art.PropChalet, Art.PropDoor, halfWidth: 9.1f, Categories.Cabin, PropEffects.CabinWreck, SurfaceType.Snow);
        o.Smoke(-6.3f, 8.7f);
    });

    public static SceneObject Hangar => Template.Of("Hangar", o =>
        o.Building(Art.PropHangar, Art.PropHatch, halfWidth: 7.2f, Categories.Hangar, PropEffects.HangarWreck, SurfaceType.Metal)
            .igniteOnTrigger = true);

    /// <summary>A market stall whose canopy throws back whoever lands on it.</summary>
    public static SceneObject Stall => Template.Of("Stall", o =>
    {
        const float Canopy = 4;
        o.Plant(Art.PropStall, 5.1f).Owner.LocalScale = new Vector3(1.3f, 1, 1);
        o.Line(Categories.Awning, SurfaceType.Cloud, (-5, Canopy - 0.6f), (-3.5f, Canopy), (4.5f, Canopy)).bounce = 0.8f;
        o.Wreckable(PropEffects.Splinters);
        o.CoinsInALine(4, -3, Canopy + 1.6f);
    });

    static DoorTrigger Building(this SceneObject o, Picture picture, Picture leaf, float halfWidth, string category,
        SceneObject wreck, SurfaceType roof)
    {
        // All of it stands behind the snow, and the part above the snow is drawn again over the skier, who shows in the windows.
        o.Plant(Art.PropInterior, y: 2.2f).Sorted(0.05f).Owner.LocalScale = new Vector3(halfWidth * 0.76f, 3.6f, 1);
        o.Plant(picture);
        o.Child("Front", z: PropBuilders.Planted).Add(new MeshRenderer
        {
            mesh = picture.MeshOf(picture.Still with { Height = (int)picture.Layout.Pivot.Y }, picture.Size),
            SharedMaterial = picture.Material,
            sortingOffset = PropBuilders.OverSkier,
        });

        float eaves = halfWidth + 1.6f;
        o.Line(Categories.Roof, roof, (-eaves - 0.6f, RoofHeight - 1.3f), (-halfWidth, RoofHeight), (eaves, RoofHeight));
        o.Hurdle(category, -halfWidth, halfWidth);
        o.CoinsInALine(6, -5, RoofHeight + 1.5f, chance: 0.7f);

        const float DoorHeight = 3.6f;
        float doorWidth = DoorHeight * leaf.Aspect;
        o.Sprite(Art.PropInterior, DoorHeight - 0.2f, doorWidth - 0.2f, halfWidth - doorWidth / 2, DoorHeight / 2, PropBuilders.Planted,
            name: "Doorway").Sorted(PropBuilders.OverSkier - 0.1f);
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

    static void Smoke(this SceneObject o, float x, float y) => o.Child("Smoke", x, y, PropBuilders.Planted + 0.1f).Add(new ParticleSystem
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
