namespace Glennor.Game;

/// <summary>Says that the link to the game server is gone.</summary>
public sealed class Relink : BasePanel
{
    public override void OnInit() => skinPath = "Relink";
}
