/*
 * Passes public requests to abstract Do methods, and a backend answers through the matching
 * protected Handle methods, which raise the sign-in event or run the caller's callback. Scores
 * wait in a queue behind one active request, so the backend must answer each submission once
 * before the next can leave. Loading scores has no queue: one callback is held, and a new load
 * replaces it. OnCreate publishes the static Instance and builds the achievement objects that are
 * later loaded and searched.
 */
namespace Glennor.Game;

/// <summary>
/// Where the game meets a social service: signing in, leaderboards and achievements. A subclass is the backend.
/// </summary>
public abstract class SocialManager : Component
{
    static readonly string m_bestDistanceLeaderboardId = "best_distance";

    public List<SocialAchievementWithId> achievements = [];

    public static string BestDistanceLeaderboardId => m_bestDistanceLeaderboardId;

    readonly Queue<SubmitScoreRequest> m_queuedSubmitScoreRequests = [];
    readonly List<SocialAchievement> m_achievementInstances = [];
    /// <summary>
    /// Null while no submission awaits an answer, which is how SubmitScore knows that it may send
    /// at once.
    /// </summary>
    SubmitScoreRequest? m_activeSubmitScoreRequest;
    LoadScoresCallback? m_loadScoresCallback;

    public delegate void LoadScoresCallback(bool success, List<LeaderboardScore>? scores);

    /// <summary>Raised after every attempt to sign in and every sign-out, with whether the player is now signed in.</summary>
    public event Action<bool>? OnAuthenticationFinished;

    public static SocialManager Instance { get; private set; } = null!;

    public abstract bool CanAuthenticate { get; }

    public abstract bool IsAuthenticated { get; }

    public abstract string PlayerName { get; }

    public abstract string PlayerIdentifier { get; }

    /// <param name="force">True when the player asked for it, false for the game's own attempts.</param>
    public void Authenticate(bool force)
    {
        // When the player is already signed in the backend is not asked again, but listeners still
        // get their event.
        if (IsAuthenticated)
            HandleSignInSucceeded();
        else
            DoAuthenticate(force);
    }

    public void SignOut() => DoSignOut();

    /// <summary>Scores leave in order, and the backend has one at a time.</summary>
    public void SubmitScore(string leaderboardId, int score, Action<bool>? callback)
    {
        // If 100 is submitted and then 200 before the first is answered, only 100 goes to the
        // backend now; 200 follows from FinishSubmitScore.
        m_queuedSubmitScoreRequests.Enqueue(new SubmitScoreRequest(leaderboardId, score, callback));
        if (m_activeSubmitScoreRequest == null)
            ProcessNextSubmitScoreRequest();
    }

    public void SubmitDistance(int distance) => SubmitScore(m_bestDistanceLeaderboardId, distance, null);

    public void LoadScores(string leaderboardId, LeaderboardUserScope userScope, LoadScoresCallback callback)
    {
        // Delegates are equal when target and method match, so asking again with the same method
        // does not report a failure to it. A different callback still held gets false and null
        // before it is replaced.
        if (m_loadScoresCallback != callback)
            m_loadScoresCallback?.Invoke(false, null);

        m_loadScoresCallback = callback;
        DoLoadScores(leaderboardId, userScope);
    }

    public void SetAchievementProgress(SocialAchievement achievement, int progress) =>
        DoSetAchievementProgress(achievement.Id, progress);

    public void UnlockAchievement(SocialAchievement achievement)
    {
        DoUnlockAchievement(achievement.Id);
        // Stops the achievement watching its event, so that it is not reported again until
        // LoadAchievements next loads it.
        achievement.Unload();
    }

    public void ShowSettings() => DoShowSettings();

    public void ShowLeaderboards() => DoShowLeaderboards();

    public void ShowLeaderboard(string leaderboardId) => DoShowLeaderboard(leaderboardId);

    public void ShowAchievements() => DoShowAchievements();

    public void LoadAchievements()
    {
        foreach (SocialAchievement achievement in m_achievementInstances)
        {
            // The manager outlives the game scene, and each entry into the scene loads again.
            achievement.Unload();
            achievement.Load();
        }
    }

    /// <summary>
    /// Gives null for an unknown id, and the first in list order if two entries share one.
    /// </summary>
    public SocialAchievement? FindAchievement(string achievementId) =>
        m_achievementInstances.Find(achievement => achievement.Id == achievementId);

    protected abstract void DoAuthenticate(bool force);

    protected abstract void DoSignOut();

    protected abstract void DoSubmitScore(string leaderboardId, long score);

    protected abstract void DoSetAchievementProgress(string achievementId, int progress);

    protected abstract void DoUnlockAchievement(string achievementId);

    protected abstract void DoLoadScores(string leaderboardId, LeaderboardUserScope userScope);

    protected abstract void DoShowSettings();

    protected abstract void DoShowLeaderboards();

    protected abstract void DoShowLeaderboard(string leaderboardId);

    protected abstract void DoShowAchievements();

    protected override void OnCreate()
    {
        Instance = this;
        foreach (SocialAchievementWithId entry in achievements)
        {
            SocialAchievement instance = TransformUtils.Instantiate(entry.achievement, Owner);
            instance.Owner.Name = entry.achievement.Name;
            // The id must be in place before Load, which may report the achievement at once under
            // it.
            instance.Id = entry.id;
            m_achievementInstances.Add(instance);
        }
    }

    protected void HandleSignInSucceeded()
    {
        // The name is stored before the event is raised, so listeners can already read it; without
        // a GameState only the event happens.
        if (GameState.IsInstantiated)
            GameState.SetString("social_user_name", PlayerName);
        OnAuthenticationFinished?.Invoke(true);
    }

    protected void HandleSignInFailed(string reason)
    {
        Log.Info($"Not signed in: {reason}");
        OnAuthenticationFinished?.Invoke(false);
    }

    protected void HandleSignOutSucceeded() => OnAuthenticationFinished?.Invoke(false);

    protected void HandleSubmitScoreSucceeded() => FinishSubmitScore(true);

    protected void HandleSubmitScoreFailed(string reason)
    {
        Log.Info($"Score not submitted: {reason}");
        FinishSubmitScore(false);
    }

    protected void HandleLoadScoresSucceeded(List<LeaderboardScore> scores) => m_loadScoresCallback?.Invoke(true, scores);

    protected void HandleLoadScoresFailed(string reason)
    {
        Log.Info($"Scores not loaded: {reason}");
        m_loadScoresCallback?.Invoke(false, null);
    }

    protected void ProcessNextSubmitScoreRequest()
    {
        // On an empty queue TryDequeue sets the active request to null, which marks the backend as
        // free for the next SubmitScore.
        if (m_queuedSubmitScoreRequests.TryDequeue(out m_activeSubmitScoreRequest))
            DoSubmitScore(m_activeSubmitScoreRequest.leaderboardId, m_activeSubmitScoreRequest.score);
    }

    void FinishSubmitScore(bool success)
    {
        // The request still counts as active while its callback runs, so a score submitted from
        // inside the callback joins the queue instead of overtaking those already waiting.
        m_activeSubmitScoreRequest?.callback?.Invoke(success);
        ProcessNextSubmitScoreRequest();
    }

    sealed record SubmitScoreRequest(string leaderboardId, int score, Action<bool>? callback);
}
