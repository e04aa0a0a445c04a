namespace Glennor.Game;

/// <summary>One row of a leaderboard loaded from the social service.</summary>
public sealed record LeaderboardScore(string rank, string name, long score);

/// <summary>Whose scores a load asks for.</summary>
public enum LeaderboardUserScope
{
    Local,
    Friends,
    Global,
}
