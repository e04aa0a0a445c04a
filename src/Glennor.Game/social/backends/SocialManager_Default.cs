/*
 * Passes the game's social requests to LocalSocialService and reports outcomes through the
 * inherited Handle methods. The service answers within the call, so sign-in, sign-out, score and
 * load requests have their outcome reported before the Do method returns. Achievement progress and
 * the service's screens go straight through, with nothing reported back.
 */
namespace Glennor.Game;

/// <summary>The backend in use, over the platform's own social service.</summary>
public sealed class SocialManager_Default : SocialManager
{
    public LocalSocialService service = null!;

    public override bool CanAuthenticate => true;

    public override bool IsAuthenticated => service.IsSignedIn;

    public override string PlayerName => service.UserName;

    public override string PlayerIdentifier => service.UserName;

    protected override void DoAuthenticate(bool force)
    {
        // The service turns down an unforced attempt only for a user who has signed out before; a
        // first-time user is signed in, and one still signed in stays so.
        if (service.SignIn(askedByUser: force))
            HandleSignInSucceeded();
        else
            HandleSignInFailed("the player has signed out");
    }

    protected override void DoSignOut()
    {
        service.SignOut();
        HandleSignOutSucceeded();
    }

    protected override void DoSubmitScore(string leaderboardId, long score)
    {
        if (service.ReportScore(leaderboardId, score))
            HandleSubmitScoreSucceeded();
        else
            HandleSubmitScoreFailed("the service did not take it");
    }

    protected override void DoSetAchievementProgress(string achievementId, int progress) =>
        service.ReportProgress(achievementId, progress);

    /// <summary>
    /// Progress 1 completes a goal of one step, as the service counts a goal done once progress
    /// reaches its steps.
    /// </summary>
    protected override void DoUnlockAchievement(string achievementId) => service.ReportProgress(achievementId, 1);

    protected override void DoLoadScores(string leaderboardId, LeaderboardUserScope userScope)
    {
        if (IsAuthenticated)
            HandleLoadScoresSucceeded(service.LoadScores(leaderboardId, userScope == LeaderboardUserScope.Friends));
        else
            HandleLoadScoresFailed("the player is signed out");
    }

    // The service has no settings of its own.
    protected override void DoShowSettings() { }

    protected override void DoShowLeaderboards() => service.ShowLeaderboards();

    protected override void DoShowLeaderboard(string leaderboardId) => service.ShowLeaderboards();

    protected override void DoShowAchievements() => service.ShowAchievements();
}
