namespace Glennor.Protocol;

/// <summary>What game and server agree on besides the messages.</summary>
public static class Service
{
    public const int GamePort = 10021;
    public const int WebPort = 12350;

    /// <summary>Followed by the name of an operation.</summary>
    public const string WebPath = "/Service/";

    /// <summary>The web service's replies for yes and no. SetGemlet answers with a balance, so it has a refusal of its own.</summary>
    public const string Accepted = "0", Refused = "1", GemletRefused = "-1";
}
