namespace Glennor.Game;

/// <summary>The backend of a platform without a social service: everything fails at once, and nothing opens.</summary>
public class SocialManager_None : SocialManager
{
    const string Reason = "there is no social service";

    public override bool CanAuthenticate => false;

    public override bool IsAuthenticated => false;

    public override string PlayerName => "";

    public override string PlayerIdentifier => "";

    protected override void DoAuthenticate(bool force) => HandleSignInFailed(Reason);

    protected override void DoSubmitScore(string leaderboardId, long score) => HandleSubmitScoreFailed(Reason);

    protected override void DoLoadScores(string leaderboardId, LeaderboardUserScope userScope) => HandleLoadScoresFailed(Reason);

    protected override void DoSignOut() { }

    protected override void DoSetAchievementProgress(string achievementId, int progress) { }

    protected override void DoUnlockAchievement(string achievementId) { }

    protected override void DoShowSettings() { }

    protected override void DoShowLeaderboards() { }

    protected override void DoShowLeaderboard(string leaderboardId) { }

    protected override void DoShowAchievements() { }
}

/// <summary>Holds the place of the iOS store's service.</summary>
public sealed class SocialManager_iOS : SocialManager_None;

/// <summary>Holds the place of the Amazon store's service.</summary>
public sealed class SocialManager_Amazon : SocialManager_None;
