namespace Glennor.Game;

/// <summary>
/// Measures the round trip to the web service's machine once, when the online scene opens, and shows it under the game
/// server's ping in the same red.
/// </summary>
public sealed class WebServicePing : Component
{
    /// <summary>In milliseconds, or -1 without an answer; none until the probe has reported.</summary>
    public int? RoundTrip { get; private set; }

    string m_label = "";

    protected override void OnStart()
    {
        var host = Uri.TryCreate(WebService.Url, UriKind.Absolute, out var url) ? url.Host : "";
        KelvraPing.CreatePing(host, Heard);
    }

    protected override void OnFrame()
    {
        if (RoundTrip is not null)
            DebugGui.Label(new Rect(10, 30, 100, 20), m_label, new Color(1, 0, 0));
    }

    // The probe outlives the scene, so it may report after this one has gone; then nobody reads these.
    void Heard(int milliseconds)
    {
        RoundTrip = milliseconds;
        m_label = $"web: {milliseconds}ms";
    }
}
