namespace Glennor.Game;

/// <summary>An unfinished backend, which no scene uses: it claims to be signed in, sends nothing and refuses the rest.</summary>
public sealed class SocialManager_GooglePlay : SocialManager
{
    public string clientId = "";
    public List<LeaderboardMapping> leaderboardMappings = [];

    /// <summary>The title's sign-in popup, for the platform plug-in to come; the backend does not use it yet.</summary>
    public GUISocialSignInPopup? signInPopup;

    public override bool CanAuthenticate => true;

    public override bool IsAuthenticated => true;

    public override string PlayerName => "Player";

    public override string PlayerIdentifier => "D";

    public string LookupGooglePlayLeaderboardId(string leaderboardId) =>
        leaderboardMappings.Find(mapping => mapping.leaderboardId == leaderboardId)?.googlePlayId ?? leaderboardId;

    protected override void DoSignOut() => HandleSignOutSucceeded();

    protected override void DoSubmitScore(string leaderboardId, long score) { }

    protected override void DoSetAchievementProgress(string achievementId, int progress) { }

    protected override void DoAuthenticate(bool force) => throw new NotImplementedException();

    protected override void DoUnlockAchievement(string achievementId) => throw new NotImplementedException();

    protected override void DoLoadScores(string leaderboardId, LeaderboardUserScope userScope) =>
        throw new NotImplementedException();

    protected override void DoShowSettings() => throw new NotImplementedException();

    protected override void DoShowLeaderboards() => throw new NotImplementedException();

    protected override void DoShowLeaderboard(string leaderboardId) => throw new NotImplementedException();

    protected override void DoShowAchievements() => throw new NotImplementedException();

    // What a platform plug-in would call back; nothing does yet.
    public void OnSignInSucceeded() => HandleSignInSucceeded();

    public void OnSignInFailed(string reason) => HandleSignInFailed(reason);

    public void OnSubmitScoreSucceeded() => HandleSubmitScoreSucceeded();

    public void OnSubmitScoreFailed(string reason) => HandleSubmitScoreFailed(reason);

    public void OnLoadScoresFailed(string reason) => HandleLoadScoresFailed(reason);
}

/// <summary>The game's id of a leaderboard, and the store's.</summary>
public sealed record LeaderboardMapping(string leaderboardId, string googlePlayId);
