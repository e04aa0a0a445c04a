namespace Glennor.Game;

/// <summary>Says that the start screen is up. A phone would take its splash picture away here; the desktop window has none.</summary>
public sealed class GameStart : Component
{
    protected override void OnStart()
    {
        Log.Info("开始界面");
        Log.Info("关闭页面");
    }
}
