namespace Glennor.Game;

/// <summary>Getting from one end of a stretch of the slope to the other, entering and leaving it on the required ride.</summary>
public abstract class PassageAchievement : RiderCountAchievement
{
    bool m_wasInside;
    bool m_wasOnCorrectMount;

    protected abstract bool IsInside(Player player);

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance.OrNull();
        var inside = player is not null && IsInside(player);
        if (inside == m_wasInside)
            return;

        m_wasInside = inside;
        var rides = player is not null && IsRider(player);
        if (inside)
            m_wasOnCorrectMount = rides;
        else
            CountIf(m_wasOnCorrectMount && rides);
    }
}

public sealed class Achievement_PassThroughCave : PassageAchievement
{
    protected override bool IsInside(Player player) => player.IsInCave;
}

public sealed class Achievement_PassOverCave : PassageAchievement
{
    protected override bool IsInside(Player player) => player.IsAboveCave;
}
