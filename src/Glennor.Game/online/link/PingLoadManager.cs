namespace Glennor.Game;

/// <summary>
/// Asks the player to wait while a request is out. It closes by itself after five seconds, and sooner when any message comes in.
/// </summary>
public sealed class PingLoadManager : BasePanel
{
    const int MaxWaitMilliseconds = 5000;

    // Frequent messages that no one waits for.
    static readonly string[] s_unwaited = ["MsgPing", "Msgisping", "MsgSyncPlayer", "MsgAim", "MsgFire"];

    public override void OnInit() => (skinPath, layer) = ("LoadPanel(Ping)", PanelManager.Layer.Panel);

    protected override void OnStart() => _ = CloseLater();

    public static void AddPanel(string name)
    {
        if (s_unwaited.Contains(name))
            return;

        PanelManager.Open<PingLoadManager>();
        _ = CloseLater();
    }

    public static void RePanel(string name) => PanelManager.Close(nameof(PingLoadManager));

    static async Task CloseLater()
    {
        await Delay.Milliseconds(MaxWaitMilliseconds);
        PanelManager.Close(nameof(PingLoadManager));
    }
}
