/*
 * Checks how scores, leaderboard loads and sign-in pass through SocialManager and its backends.
 * Two tests put a backend straight on a scene object. The other two use StorageManagers.Social and
 * the shared SocialManager.Instance, with a Restart to show what is remembered, after which
 * Instantiate has to be called again. Callbacks add to lists, so the order of the answers is
 * checked along with their content.
 */
namespace Glennor.Game.Tests;

public sealed class SocialManagerTests : StorageFixture
{
    [Fact]
    public void Scores_reach_the_backend_one_at_a_time_and_each_hears_its_own_result()
    {
        var backend = new SceneObject("Social").Add(new SlowBackend());
        List<string> results = [];
        backend.SubmitScore("a", 1, success => results.Add($"a {success}"));
        // A distance is sent without a callback. It still takes its turn in the queue, so the
        // second answer below belongs to it and not to c.
        backend.SubmitDistance(2);
        backend.SubmitScore("c", 3, success => results.Add($"c {success}"));
        Assert.Equal(["a 1"], backend.Received);

        // Each answer ends the request in flight and lets the next one out. The refusal of a must
        // not hold up the two behind it.
        backend.Answer(false);
        backend.Answer(true);
        backend.Answer(true);
        Assert.Equal(["a 1", "best_distance 2", "c 3"], backend.Received);
        Assert.Equal(["a False", "c True"], results);
    }

    [Fact]
    public void A_second_load_fails_the_first_and_only_a_forced_sign_in_reaches_the_test_backend()
    {
        var backend = new SceneObject("Social").Add(new SocialManager_Test());
        List<string> answers = [];
        backend.LoadScores("a", LeaderboardUserScope.Global, (success, _) => answers.Add($"first {success}"));
        // This load starts before the first has been answered, so the first callback hears a
        // failure and only the second gets rows.
        backend.LoadScores("a", LeaderboardUserScope.Global, (success, rows) => answers.Add($"second {rows![0].score}"));
        backend.Authenticate(force: false);
        Game.Run(3);
        Assert.Equal(["first False", "second 10000000"], answers);
        Assert.False(backend.IsAuthenticated);

        backend.Authenticate(force: true);
        Game.Run(3);
        Assert.Equal("test player", GameState.GetString("social_user_name"));
    }

    [Fact]
    public void Scores_made_while_signed_out_are_sent_later_and_the_service_keeps_the_best()
    {
        StorageManagers.Social.Instantiate();
        GameState.AddHighScore("trail", "Ann", 100, 1);
        GameState.AddHighScore("trail", "Ann", 900.7f, 1);
        GameState.SubmitScores();
        // Submitting while signed out must leave the entries unmarked, or they would not be sent
        // after the sign-in.
        Assert.DoesNotContain(GameState.GetHighScoreEntries("trail")!, entry => entry.isSubmitted);

        SocialManager.Instance.Authenticate(force: false);
        GameState.SubmitScores();
        GameState.AddHighScore("trail", "Ann", 500, 1);
        Restart();
        StorageManagers.Social.Instantiate();
        List<LeaderboardScore>? rows = null;
        SocialManager.Instance.LoadScores("trail", LeaderboardUserScope.Global, (_, loaded) => rows = loaded);

        // The rows are read without running a frame, so this backend has to answer within
        // LoadScores. Of 100, 900.7 and 500 it keeps the best, cut to 900, while all three entries
        // end up marked as submitted.
        Assert.Equal([new LeaderboardScore("1", "Tester", 900)], rows);
        Assert.All(GameState.GetHighScoreEntries("trail")!, entry => Assert.True(entry.isSubmitted));
    }

    [Fact]
    public void A_player_who_signed_out_is_not_signed_in_again_unasked()
    {
        StorageManagers.Social.Instantiate();
        SocialManager.Instance.SignOut();
        Restart();
        StorageManagers.Social.Instantiate();
        List<bool> answers = [];
        SocialManager.Instance.OnAuthenticationFinished += answers.Add;
        SocialManager.Instance.Authenticate(force: false);
        SocialManager.Instance.Authenticate(force: true);

        // The sign-out outlasts the restart: the unforced attempt reports false, and the forced
        // one overrides it.
        Assert.Equal([false, true], answers);
    }

    /// <summary>
    /// Records each submission and leaves it open until the test calls Answer, which makes the
    /// waiting queue visible.
    /// </summary>
    sealed class SlowBackend : SocialManager_None
    {
        public List<string> Received { get; } = [];

        public void Answer(bool success)
        {
            if (success)
                HandleSubmitScoreSucceeded();
            else
                HandleSubmitScoreFailed("refused");
        }

        protected override void DoSubmitScore(string leaderboardId, long score) => Received.Add($"{leaderboardId} {score}");
    }
}
