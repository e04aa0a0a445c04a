namespace Glennor.Game;

/// <summary>Icy water: it freezes whoever is in it, and is none the worse for that.</summary>
public sealed class FreezeTrigger : Hazard_Rect
{
    protected override void HitPlayer(Player player) => player.Freeze();
}
