namespace Glennor.Content;

// The props' names. One serves a prop as hazard, line, door, hurdle and effect alike.
public static partial class Categories
{
    public const string Rock = "rock";
    public const string FreezingCloud = "freezing_cloud";
    public const string Brambles = "brambles";

    public const string GroundCoin = "ground";
    public const string AirCoin = "air";
    public const string CaveCoin = "cave";

    // Lines to slide on.
    public const string Roof = "roof";
    public const string Rail = "rail";
    public const string Cloud = "cloud";
    public const string Ice = "ice";
    public const string Ramp = "ramp";
    public const string Awning = "awning";

    // Lines that break when hit in the air.
    public const string Fence = "fence";
    public const string Branch = "branch";
    public const string Bunting = "bunting";
    public const string Bamboo = "bamboo";

    public const string Cabin = "cabin";
    public const string Hangar = "hangar";
    public const string Bear = "bear";
    public const string Hurdle = "hurdle";
    public const string Pond = "pond";

    // Harmless things that burst at a touch.
    public const string Snowman = "snowman";
    public const string SnowmanHat = "snowman_hat";
    public const string Lantern = "lantern";
    public const string Crystal = "crystal";
}
