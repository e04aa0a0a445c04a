/*
 * CreatePing puts this component on an object that survives scene changes, and its routine polls a
 * RoundTrip until it is done or time runs out. The request lives in static fields, which OnDestroy
 * clears so that the next CreatePing is accepted.
 */
namespace Glennor.Game;

/// <summary>Measures one round trip in milliseconds and reports it, or -1. Only one runs at a time.</summary>
public sealed class KelvraPing : Component
{
    const int ChecksPerSecond = 10;
    const int LaterTimeout = 20;

    static string s_ip = "";
    static Action<int>? s_callback;
    static KelvraPing? s_kelvraPing;
    static int s_timeout = 2;

    /// <summary>In seconds.</summary>
    public static int Timeout
    {
        get => s_timeout;
        set => s_timeout = value > 0 ? value : s_timeout;
    }

    public static void CreatePing(string ip, Action<int>? callback)
    {
        // A request turned away here never hears back through its callback.
        if (callback is null || ip.Length == 0 || s_kelvraPing != null)
            return;

        (s_ip, s_callback) = (ip, callback);
        s_kelvraPing = new SceneObject(nameof(KelvraPing)).Add<KelvraPing>();
        s_kelvraPing.Owner.KeepAcrossScenes();
    }

    protected override void OnStart() => StartRoutine(Measure());

    /// <summary>
    /// The first probe waits about 2 seconds by default, later ones about 20 unless Timeout is set
    /// again.
    /// </summary>
    protected override void OnDestroy() => (s_ip, s_callback, s_timeout, s_kelvraPing) = ("", null, LaterTimeout, null);

    IEnumerable<Wait> Measure()
    {
        var ping = Application.Platform.IsNetworkReachable ? new RoundTrip(s_ip) : null;
        // A timeout of 2 gives checks 0 to 20, so 21 waits of 0.1 s. Without a network ping is
        // null, the loop is skipped and -1 is reported.
        for (var checks = 0; ping is { IsDone: false } && checks <= s_timeout * ChecksPerSecond; checks++)
            yield return Wait.Seconds(1f / ChecksPerSecond);

        // The static fields are still set here, so a CreatePing made inside the callback is
        // ignored.
        s_callback?.Invoke(ping?.Milliseconds ?? RoundTrip.NoAnswer);
        Owner.Destroy();
    }
}
