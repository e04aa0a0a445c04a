namespace Glennor.Game;

/// <summary>Says that the link to the game server is gone, and leads back to the title or into a new online session.</summary>
public sealed class Relink : BasePanel
{
    public override void OnInit() => skinPath = "Relink";

    public override void OnShow(params object[] para)
    {
        OnClick("TitleButton", () => GameMain.Leave(GameMain.TitleScene));
        OnClick("RetryButton", () => GameMain.Leave(GameMain.OnlineScene));
    }
}
