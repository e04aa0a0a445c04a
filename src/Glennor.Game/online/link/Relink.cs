namespace Glennor.Game;

/// <summary>
/// Says that the link to the game server is gone. It takes every press, so it holds the one way out: back to the title.
/// </summary>
public sealed class Relink : BasePanel
{
    public override void OnInit() => skinPath = "Relink";

    public override void OnShow(params object[] para) => OnClick("TitleButton", () => GameMain.Leave(GameMain.TitleScene));
}
