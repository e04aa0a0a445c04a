/*
 * Turns the comment templates into live copies under this object, where they listen for their
 * occasions. The rest counter is stored under the comment's name, so a template and its copy share
 * it. A copy that has spoken reports to OnComplete and is destroyed; it can return once
 * IncrementRuns has counted its rest down to zero.
 */
namespace Glennor.Game;

/// <summary>Keeps the comments that may speak alive, counts down the rest of the others, and owns the commentator's window.</summary>
public sealed class CommentManager : Component
{
    public Comment[] comments = [];
    public GUICommentator guiCommentatorPrefab = null!;

    readonly List<Comment> m_activeComments = [];
    GUICommentator? m_guiCommentator;

    public static CommentManager Instance { get; private set; } = null!;

    public void LoadComments()
    {
        foreach (var template in comments)
        {
            // The name check keeps a comment that is still waiting to speak from getting a second
            // copy at the next run.
            if (template.CanActivate && !m_activeComments.Exists(live => live.Name == template.Name))
                m_activeComments.Add(TransformUtils.Instantiate(template, Owner));
        }
    }

    public void IncrementRuns()
    {
        foreach (var template in comments)
            template.IncrementRuns();
        LoadComments();
    }

    public void ResetComments() => Array.ForEach(comments, template => template.Reset());

    public void OnComplete(Comment comment)
    {
        m_activeComments.Remove(comment);
        comment.Owner.Destroy();
    }

    public void HideGUI() => m_guiCommentator?.Hide();

    public void ShowMessage(GUICommentator.Message message) => m_guiCommentator?.ShowMessage(message);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        LoadComments();
        m_guiCommentator = TransformUtils.Instantiate(guiCommentatorPrefab, Owner);
    }
}
