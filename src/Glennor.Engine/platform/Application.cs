namespace Glennor.Engine;

/// <summary>The program around the game.</summary>
public static class Application
{
    public static IPlatform Platform { get; private set; } = null!;
    public static string DataFolder => Platform.DataFolder;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Platform.Now.DateTime;

    public static DateTime UtcNow => Platform.Now.UtcDateTime;
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>How much of a frame loading in the background may take. Scenes here load between frames, so nothing reads it.</summary>
    public static LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.BelowNormal;

    /// <summary>The game has asked to be closed; whoever steps the loop does so.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsQuitting { get; internal set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web or mail address. Anything else is refused, since the system's opener would also run programs.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("Refused to open an address that is not http, https or mailto.");
            return false;
        }

        Platform.OpenUrl(uri);
        return true;
    }

    /// <summary>From now on the screen never sleeps while the game runs, whatever scene it shows.</summary>
    public static void KeepScreenAwake() => Platform.KeepScreenAwake();

    internal static void Reset(IPlatform platform)
    {
        Platform = platform;
        TargetFrameRate = 60;
        QuitRequested = IsQuitting = false;
    }
}

public enum LoadingPriority { Low, BelowNormal, Normal, High }
