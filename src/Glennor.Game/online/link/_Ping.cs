namespace Glennor.Game;

/// <summary>Shows the round trip to a machine in the corner of the screen, measured anew every second.</summary>
public sealed class _Ping : Component
{
    public string IP = "";

    RoundTrip? m_ping;
    string m_label = "ping: 0ms";

    protected override void OnStart() => SendPing();

    protected override void OnFrame()
    {
        DebugGui.Label(new Rect(10, 10, 100, 20), m_label, new Color(1, 0, 0));
        if (m_ping is not { IsDone: true })
            return;

        m_label = $"ping: {m_ping.Milliseconds}ms";
        m_ping = null;
        CallAfter(1, SendPing);
    }

    void SendPing() => m_ping = new RoundTrip(IP);
}
