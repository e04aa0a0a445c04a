namespace Glennor.Game;

/// <summary>
/// An achievement of the social service, as opposed to the game's own challenges: it watches one event and reports.
/// </summary>
public abstract class SocialAchievement : Component
{
    public string Id { get; set; } = "";

    /// <summary>Starts watching, and checks once.</summary>
    public abstract void Load();

    public abstract void Unload();
}

/// <summary>An achievement's template with the id that the service knows it by.</summary>
public sealed class SocialAchievementWithId
{
    public string id = "";
    public SocialAchievement achievement = null!;

    /// <summary>The count at which a counting achievement is complete.</summary>
    public int steps = 1;
}
