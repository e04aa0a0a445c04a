using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Glennor.Game;

/// <summary>The operations of the web service as the screens use them: each blocks, and says whether a reply came.</summary>
public static class WebService
{
    public const string AmpersandRefused = "输入的内容不能包含“&”\nThe text cannot contain \"&\".";

    /// <summary>Where online play is, or null if nowhere. Waits for a service that this program is still starting.</summary>
    public static ServiceAddress? Address => Application.Platform.FindService();

    /// <summary>Where online play is, if that is known without starting the program's own service.</summary>
    public static ServiceAddress? KnownAddress => Application.Platform.KnownService;

    public static string Url => Address?.WebUrl ?? "";

    /// <summary>Why the last request that failed got no reply, for the log.</summary>
    public static string LastFailure { get; private set; } = "";

    /// <summary>A value that cannot be sent is explained to the player here; any other failure is the caller's to show.</summary>
    public static bool TryPost(string operation, out string reply, params (string Name, string Value)[] fields) =>
        TryPost(Address, operation, out reply, fields);

    /// <param name="service">Where to post it; null fails.</param>
    public static bool TryPost(
        ServiceAddress? service, string operation, out string reply, params (string Name, string Value)[] fields)
    {
        reply = "";
        if (fields.Any(field => field.Value.Contains('&')))
        {
            Tip.Show(AmpersandRefused);
            return false;
        }

        if (service is not { } address)
        {
            LastFailure = "There is no online service.";
            return false;
        }

        try
        {
            var pairs = fields.Select(field => KeyValuePair.Create(field.Name, field.Value));
            reply = NetHttpManager.Post($"{address.WebUrl}{Service.WebPath}{operation}?", pairs);
            return true;
        }
        catch (HttpRequestException error)
        {
            LastFailure = error.Message;
            Log.Warning($"{operation} failed: {error.Message}");
            return false;
        }
    }

    static string? s_toldFault;

    /// <summary>Once for each reason, since the title shows this box again and again.</summary>
    public static void SayOnceWhyThereIsNoService()
    {
        if (Application.Platform.ServiceFault is { } fault && fault != s_toldFault)
        {
            s_toldFault = fault;
            SayNoServer();
        }
    }

    /// <summary>Says that the server cannot be reached; a host whose own service could not start learns why.</summary>
    public static void SayNoServer()
    {
        var text = OnlineTexts.WithEnglish(OnlineTexts.NoServer);
        Tip.Show(Application.Platform.ServiceFault is { } fault ? $"{text}\n{fault}" : text);
    }

    public static bool TryGetPlayerData(string token, [NotNullWhen(true)] out PlayerData? data)
    {
        data = null;
        try
        {
            if (TryPost("GetPlayerData", out var reply, ("Token", token)))
                data = (PlayerData?)WireJson.Read(Encoding.UTF8.GetBytes(reply), typeof(PlayerData));
        }
        catch (JsonException)
        {
            LastFailure = "GetPlayerData did not answer with a player's record.";
            Log.Warning(LastFailure);
        }

        return data is not null;
    }
}
