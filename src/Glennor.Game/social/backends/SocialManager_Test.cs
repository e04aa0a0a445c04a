/*
 * Imitates a slow service by putting sign-in and score loading behind timers, while sign-out and
 * score submission report success at once. DoAuthenticate and DoLoadScores start a timer, and the
 * matching Finish method reports the result when it runs out.
 */
namespace Glennor.Game;

/// <summary>
/// A fake service for development: it signs in after a delay, takes every score and answers loads with one row.
/// </summary>
public sealed class SocialManager_Test : SocialManager_None
{
    public bool forceAuthenticationsOnly = true;
    public float authenticateDelay = 2;
    public float loadScoresDelay = 1;

    bool m_isAuthenticated;

    public override bool CanAuthenticate => true;

    public override bool IsAuthenticated => m_isAuthenticated;

    public override string PlayerName => "test player";

    public override string PlayerIdentifier => "test player id";

    protected override void DoAuthenticate(bool force)
    {
        // With the flag set, an unforced attempt stops here: no timer starts and no outcome is
        // reported.
        if (!force && forceAuthenticationsOnly)
            return;

        CancelCall(FinishAuthenticate);
        CallAfter(authenticateDelay, FinishAuthenticate);
    }

    protected override void DoSignOut()
    {
        m_isAuthenticated = false;
        HandleSignOutSucceeded();
    }

    protected override void DoSubmitScore(string leaderboardId, long score) => HandleSubmitScoreSucceeded();

    protected override void DoLoadScores(string leaderboardId, LeaderboardUserScope userScope)
    {
        // Replaces a load that is still waiting, so that quick repeated requests give one answer,
        // timed from the last.
        CancelCall(FinishLoadScores);
        CallAfter(loadScoresDelay, FinishLoadScores);
    }

    void FinishAuthenticate()
    {
        m_isAuthenticated = true;
        HandleSignInSucceeded();
    }

    void FinishLoadScores() => HandleLoadScoresSucceeded([new LeaderboardScore("1", "Test Skier", 10_000_000)]);
}
