namespace Glennor.Content;

/// <summary>The names by which rides, passengers, stunts and challenges know each other.</summary>
public static partial class Categories
{
    // The skier's own forms. "skier" is also a passenger who cannot be knocked off: the partner.
    public const string Skier = "skier";
    public const string Sleeping = "sleeping";
    public const string Bellyslide = "bellyslide";
    public const string Piledrive = "piledrive";
    public const string Frozen = "frozen";
    public const string Snowball = "snowball";
    public const string PandaRolling = "pandarolling";
    public const string Flier = "flier";

    // One name serves a creature when wild, ridden, carried and in a team.
    public const string Penguin = "penguin";
    public const string Yeti = "yeti";
    public const string Eagle = "eagle";
    public const string Snowmobile = "snowmobile";
    public const string Rocket = "rocket";
    public const string Wolf = "wolf";
    public const string Reindeer = "reindeer";
    public const string Panda = "panda";
    public const string Bat = "bat";
    public const string Glider = "glider";

    // Bowled over.
    public const string Llama = "llama";
    public const string OtherSkier = "other_skier";

    // Off at once when passed.
    public const string PerchedBird = "perched_bird";

    public const string Hat = "hat";

    /// <summary>The harmless hazard that tips the skier out of bed.</summary>
    public const string Alarm = "alarm";
}
