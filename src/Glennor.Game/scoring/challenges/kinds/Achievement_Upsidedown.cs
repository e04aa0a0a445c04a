/*
 * Adds the frame time while the player is on the required ride and turned over.
 */
namespace Glennor.Game;

/// <summary>Time spent upside down.</summary>
public sealed class Achievement_Upsidedown : Achievement_Time
{
    public string requiredMountCategory = "";

    /// <summary>
    /// Within 45 degrees of 180 either way, both ends included.
    /// </summary>
    public static bool CheckAngle(Player player) => player.Owner.AngleZ is >= 135 and <= 225;

    protected override void OnFrame()
    {
        if (Player.Instance.OrNull() is { } player && CheckMountCategory(player, requiredMountCategory) && CheckAngle(player))
            Increment(Time.Delta);
    }
}
