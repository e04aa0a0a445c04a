/*
 * Tests how remarks are queued and shown in the commentator's window, and which comments are
 * listening at a given time. Messages go in through CommentManager and are read back from the
 * window, along with the flag that holds back style text while a remark is on. Comments that
 * listen by themselves could speak during a test, so Silence is called first to clear them and the
 * window.
 */
using static Glennor.Game.GUICommentator.Expression;
using Message = Glennor.Game.GUICommentator.Message;

namespace Glennor.Game.Tests;

/// <summary>The commentator's window and the comments' turns.</summary>
public sealed class CommentatorTests
{
    static CommentManager Manager => CommentManager.Instance;
    /// <summary>
    /// Searches inactive objects too, so that the window is found while it is hidden.
    /// </summary>
    static GUICommentator Window => Scenes.FindComponent<GUICommentator>(includeInactive: true)!;
    static IEnumerable<string> Live => Manager.Owner.GetComponentsInChildren<Comment>(includeInactive: true).Select(comment => comment.Name);

    [Fact]
    public void Remarks_take_turns_of_three_seconds_and_an_empty_one_shows_only_the_face()
    {
        using var game = TestGame.Skiing();
        Silence();
        Message[] said = [new("One", Face_Talk_wide), new("", Face_Grrr_wide), new("Three", None)];
        Array.ForEach(said, Manager.ShowMessage);

        var seen = new List<(string?, bool, int, bool)>();
        // Each pass looks 0.1 seconds into a turn and then runs the other 2.9, which keeps the
        // samples in step with three-second turns. The third message has no expression, so the
        // face from the second one stays on.
        for (var turn = 0; turn < said.Length; turn++)
        {
            game.Run(0.1f);
            var face = Array.FindIndex(Window.expressionMeshes, mesh => mesh.Enabled);
            seen.Add((Window.CurrentMessage?.text, Window.messageWindow.ActiveSelf, face, GUIScore.SupressStyleText));
            game.Run(2.9f);
        }

        Assert.Equal(
            [("One", true, (int)Face_Talk_wide, true), ("", false, (int)Face_Grrr_wide, true), ("Three", true, (int)Face_Grrr_wide, true)],
            seen);
        game.Run(0.2f);
        Assert.Equal((null, false), (Window.CurrentMessage, GUIScore.SupressStyleText));
    }

    [Fact]
    public void The_end_of_a_run_cuts_the_commentator_short()
    {
        using var game = TestGame.Skiing();
        Silence();
        Array.ForEach([new Message("One", Face_Talk_wide), new Message("Two", Face_Talk_half)], Manager.ShowMessage);
        game.Run(1);
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.Step();

        Assert.Equal((null, false, false), (Window.CurrentMessage, Window.messageWindow.ActiveSelf, GUIScore.SupressStyleText));
        // A further three seconds, a whole turn, shows that the queued "Two" was dropped as well
        // and does not appear late.
        game.Run(3);
        Assert.Null(Window.CurrentMessage);
    }

    [Fact]
    public void A_comment_rests_for_its_runs_one_never_heard_stays_and_high_ranks_hear_only_those_for_everyone()
    {
        using var game = TestGame.AtTitle();
        var (spoken, unheard) = ("comment_wolf_pack", "comment_muted");
        Assert.Contains(spoken, Live);
        Silence();
        // A rest of 2 runs: the first IncrementRuns leaves 1 and the comment stays away, the
        // second leaves 0 and brings it back. The muted comment goes on down to -2 and must still
        // be there once, not added again with each run.
        StoredSettings.SetInt(spoken, 2);
        Manager.LoadComments();

        Manager.IncrementRuns();
        Assert.DoesNotContain(spoken, Live);
        Manager.IncrementRuns();
        Assert.Equal((1, 1, -2), (Live.Count(name => name == spoken), Live.Count(name => name == unheard), StoredSettings.GetInt(unheard)));

        // Ranks that need no points let Load carry the player up through them. LoadComments comes
        // after it, so that comments are chosen for the new rank; those with a negative maxLevel
        // are the ones expected to remain.
        LevelManager.Instance.levelDescriptors = [.. Enumerable.Range(0, 16).Select(_ => new LevelManager.LevelDescriptor { pointsToComplete = 0 })];
        LevelManager.Instance.Load();
        Silence();
        Manager.LoadComments();
        Assert.Equal(Manager.comments.Where(comment => comment.maxLevel < 0).Select(comment => comment.Name).Order(), Live.Order());
        Assert.NotEmpty(Live);
    }

    /// <summary>Takes away every comment that is listening, and whatever is being said.</summary>
    static void Silence()
    {
        foreach (var live in Manager.Owner.GetComponentsInChildren<Comment>(includeInactive: true))
            Manager.OnComplete(live);
        Manager.HideGUI();
    }
}
