namespace Glennor.Content;

public static partial class Props
{
    const float CoinSize = 1.7f;

    public static SceneObject Coin => CoinOf(Categories.GroundCoin);
    public static SceneObject AirCoin => CoinOf(Categories.AirCoin);
    public static SceneObject CaveCoin => CoinOf(Categories.CaveCoin);

    /// <summary>Worth five, at the top of an arc: a reward for jumping high.</summary>
    public static SceneObject BigCoin => Template.Of("Coin_big", o =>
    {
        o.Sprite(Art.PropCoinBig, CoinSize * 1.6f, z: -0.05f).Owner.Add(new HoverRotate
        {
            hoverMagnitude = 0,
            rotateAxis = Vector3.UnitY,
            rotateMagnitude = 24,
            rotateFrequencyMin = 0.9f,
            rotateFrequencyMax = 1.1f,
        });
        o.Add(new Collectable { category = Categories.AirCoin, count = 5, radius = 1.9f, collectEffect = PropEffects.BigCoinSparkle });
    });

    /// <summary>One coin short of the chain that lights the flame, which is not to be had for nothing every time.</summary>
    public static SceneObject CoinRow => Template.Of("CoinRow", o => o.CoinsAlongTheSnow(Coin, 5));

    public static SceneObject LongCoinRow => Template.Of("LongCoinRow", o => o.CoinsAlongTheSnow(Coin, 8));
    public static SceneObject CaveCoinRow => Template.Of("CaveCoinRow", o => o.CoinsAlongTheSnow(CaveCoin, 6));
    public static SceneObject CoinArc => Template.Of("CoinArc", o => o.CoinsInAnArc(7));

    public static CoinMagnet CoinMagnet => Template.Of<CoinMagnet>("CoinMagnet", (o, magnet) =>
    {
        magnet.attractionRadius = 11;
        magnet.attractSpeed = 30;
        magnet.particles = o.Child("Field").Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisRing.Material,
            emitting = false,
            worldSpace = false,
            burst = 1,
            rate = 6,
            lifetime = 0.45f,
            size = 11,
            sizeOverLife = new Curve((0, 1), (1, 0.2f)),
            alphaOverLife = new Curve((0, 0), (0.4f, 0.7f), (1, 0)),
            startColor = Color.Hex(0x5a9bff),
            sortingOffset = PropBuilders.OverSkier,
        });
    });

    /// <summary>
    /// An air coin that is gone a few seconds after it appears: the glider's spawner makes its coins, and leaves behind
    /// those it has not taken back when the flight ends.
    /// </summary>
    public static Collectable FleetingAirCoin => Template.Of("FleetingAirCoin", o =>
    {
        MakeCoin(o, Categories.AirCoin);
        o.Add(new TimedDestroy { duration = 6 });
    }).Require<Collectable>();

    static SceneObject CoinOf(string category) => Template.Of($"Coin_{category}", o => MakeCoin(o, category));

    static void MakeCoin(SceneObject o, string category)
    {
        o.Sprite(Art.PropCoin, CoinSize, z: -0.05f).Owner.Add(new HoverRotate
        {
            hoverMagnitude = 0,
            rotateAxis = Vector3.UnitY,
            rotateMagnitude = 32,
            rotateFrequencyMin = 1.2f,
            rotateFrequencyMax = 1.5f,
        });

        // Wide enough that nobody flies through it between two physics steps.
        o.Add(new Collectable { category = category, radius = 1.5f, collectEffect = PropEffects.CoinSparkle });
    }

    static void CoinsAlongTheSnow(this SceneObject o, SceneObject coin, int count) => o.Add(new SpawnSeed
    {
        spawnParams = SpawnRules.Coins(coin),
        spawnFlags = SpawnManager.SpawnFlags.IgnoreAll,
        count = count,
    });

    /// <summary>Along the top of a jump made a little before the object.</summary>
    static void CoinsInAnArc(this SceneObject o, int count)
    {
        const float Spacing = 3;
        const float Peak = 4.7f;
        const float Bend = 0.02f;
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * Spacing;
            o.CoinsInALine(1, x, Peak - Bend * x * x, coin: i == count / 2 ? BigCoin : AirCoin);
        }
    }

    // Coins are spawned, never children of a prop: the magnet moves them, and the prop would come back from the pool dishevelled.
    static void CoinsInALine(this SceneObject o, int count, float x, float y, float chance = 1, SceneObject? coin = null)
    {
        var rule = SpawnRules.Coins(coin ?? AirCoin);
        o.Child("Coins", x, y).Add(new TrajectorySpawner
        {
            spawnParams = rule,
            spawnFlags = SpawnManager.SpawnFlags.IgnoreAll,
            totalDistance = count * rule.Clearance,
            randomChance = chance,
        });
    }
}
