namespace Glennor.Protocol;

/// <summary>What game and server agree on besides the messages.</summary>
public static class Service
{
    public const int GamePort = 10021;
    public const int WebPort = 12350;

    public const int RaceMeters = 5000;
    public const int MaxIdLength = 32, MaxNameLength = 24, MaxDescriptionLength = 32, MaxChatLength = 200;

    /// <summary>How the game names itself in the version check.</summary>
    public const string Package = "games.glennor.ski";

    /// <summary>Followed by the name of an operation.</summary>
    public const string WebPath = "/Service/";

    /// <summary>Followed by the file name of a content pack, which a GET fetches whole or from a byte on.</summary>
    public const string PackPath = "/Packs/";

    /// <summary>
    /// The web service's replies for yes and no. SetGemlet answers with a balance, so it has a refusal of its own.
    /// </summary>
    public const string Accepted = "0", Refused = "1", GemletRefused = "-1";

    /// <summary>The first version of the game that speaks the protocol as it is now.</summary>
    public static Version OldestVersion => new(1, 0);
}
