/*
 * Adds the frame time while the current player is a tumbling belly slider.
 */
namespace Glennor.Game;

/// <summary>Time spent tumbling.</summary>
public sealed class Achievement_Tumble : Achievement_Time
{
    protected override void OnFrame()
    {
        if (Player.Instance is PlayerSkierBellyslide { IsTumbling: true })
            Increment(Time.Delta);
    }
}
