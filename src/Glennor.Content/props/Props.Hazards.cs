namespace Glennor.Content;

/// <summary>Everything that stands on the slope and is not alive, but for signs and trees.</summary>
public static partial class Props
{
    public static SceneObject Boulder => RockOf("Boulder", Art.PropRockCrag);
    public static SceneObject TwinRock => RockOf("TwinRock", Art.PropRockTwin);
    public static SceneObject IceRock => RockOf("IceRock", Art.PropRockIce);
    public static SceneObject MossyRock => RockOf("MossyRock", Art.PropRockMossy);
    public static SceneObject MesaRock => RockOf("MesaRock", Art.PropRockMesa);

    /// <summary>The rock with coins over it, which show where to jump.</summary>
    public static SceneObject UnderCoins(SceneObject rock) => Template.Of($"{rock.Name}UnderCoins", o =>
    {
        o.Child("Rock").Add(new RandomSpawner { items = [new() { spawnParams = SpawnRules.Part(rock) }] });
        o.CoinsInAnArc(5);
    });

    /// <summary>Hangs low enough to ski into.</summary>
    public static SceneObject LowFreezingCloud => FreezingCloudAt(0.8f);

    /// <summary>Hangs where a jump would go.</summary>
    public static SceneObject HighFreezingCloud => FreezingCloudAt(5);

    /// <summary>A thorny tangle that stays as it is: whoever skis into it comes down, and whoever jumps it does not.</summary>
    public static SceneObject Brambles => Template.Of("Brambles", o =>
    {
        o.Plant(Art.PropBrambles);
        o.Hurdle(Categories.Brambles, -2.6f, 2.6f);

        // Its own burst would go off in every frame that someone is caught in it; the fall has its own.
        o.Child("Thorns", y: 1).Add(new Hazard_Rect
        {
            category = Categories.Brambles,
            width = 4.4f,
            height = 2,
            speedImpact = 8,
            onHit = Hazard.OnHitBehaviour.Nothing,
        });
    });

    public static SceneObject SnowballPatch => Template.Of("SnowballPatch", o =>
    {
        var heap = o.Child("Heap", y: 0.8f);
        heap.Plant(Art.PropPowder, y: -0.8f);
        heap.Add(new SnowballTrigger
        {
            category = Categories.Snowball,
            width = 5,
            height = 3,
            hitEffect = PropEffects.SnowBurst,
        });
    });

    /// <summary>
    /// Fills the hollow of <see cref="SpawnRules.PondHollow"/>, from its left lip. A heavy landing goes through the ice.
    /// </summary>
    public static SceneObject Pond => Template.Of("Pond", o =>
    {
        float length = o.PondOf();
        o.Child("Water", length / 2, -2.7f).Add(new FreezeTrigger { width = length * 0.7f, height = 5 });
    });

    /// <summary>A glacier's pond: meltwater runs on under its ice, and whoever goes through freezes in it.</summary>
    public static SceneObject GlacierPool => Template.Of("GlacierPool", o =>
    {
        float length = o.PondOf();
        o.Child("Water", length / 2, -2.7f).Add(new Water { width = length * 0.7f, height = 5 });

        // Just under the ice, where the bed is wider than the strip at either end.
        var glints = o.Sprite(Art.PropPondGlints, width: length * 0.58f, x: length / 2, y: -1, name: "Glints");
        glints.Sorted(PropBuilders.OverSkier - 0.01f).Owner.Add(new UVScroller { speed = new Vector2(0.03f, 0) });
    });

    static float PondOf(this SceneObject o)
    {
        float length = Art.PropPond.Size.X;
        o.Sprite(Art.PropPond).Sorted(PropBuilders.OverSkier);
        o.Plant(Art.PropReeds, x: 1);
        o.Plant(Art.PropReeds, 2.4f, x: 3);
        o.Plant(Art.PropReeds, x: length - 2);

        var ice = o.Line(Categories.Ice, SurfaceType.Ice, (0, 0), (length, 0));
        ice.maxSpeed = 19;
        ice.breakEffect = PropEffects.IceShards;
        ice.breakEffectRadius = 4;
        ice.allowSubdivisions = true;
        o.Hurdle(Categories.Pond, length * 0.25f, length * 0.75f);
        o.CoinsInALine(5, length / 2 - 4, 1.3f, chance: 0.6f);
        return length;
    }

    static SceneObject RockOf(string name, Picture picture) => Template.Of(name, o =>
    {
        const float Centre = 0.8f;
        var stone = o.Child("Stone", y: Centre);
        stone.Plant(picture, y: -Centre);
        stone.Hurdle(Categories.Rock, -1.5f, 1.5f);

        // What is left where it stood, once something has run into it.
        var rubble = o.Child("Rubble");
        rubble.Plant(Art.PropRockRubble, 1.2f);

        // Smaller than it looks, so that a near miss is a miss.
        stone.Add(new Hazard_Circle
        {
            replacementObject = rubble,
            category = Categories.Rock,
            radius = 1,
            speedImpact = 12,
            hitEffect = PropEffects.StoneChips,
        });
    });

    static SceneObject FreezingCloudAt(float height) => Template.Of($"FreezingCloud_{height}", o =>
    {
        var cloud = o.Child("Cloud", y: height);
        cloud.Sprite(Art.PropFreezingCloud, 3.4f, y: 0.8f, z: -0.05f)
            .Owner.Add(new Hover { hoverFrequencyMin = 0.8f, hoverFrequencyMax = 1.2f });
        cloud.Child("Sleet", y: -0.6f).Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisSpark.Material,
            rate = 9,
            area = new Vector3(4.5f, 0, 0),
            direction = 265,
            speed = (2, 4),
            size = (0.4f, 0.8f),
            startColor = Color.Hex(0x8fe3ff),
        });
        cloud.Add(new Hazard_Circle { category = Categories.FreezingCloud, radius = 1, hitEffect = PropEffects.Frost });
    });
}
