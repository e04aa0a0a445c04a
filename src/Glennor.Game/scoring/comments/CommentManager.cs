/*
 * Publishes itself as Instance when created and does nothing else, as HideGUI and IncrementRuns
 * are empty.
 */
namespace Glennor.Game;

/// <summary>The commentator.</summary>
public sealed class CommentManager : Component
{
    public static CommentManager? Instance { get => field.OrNull(); private set; }

    public void HideGUI() { }

    public void IncrementRuns() { }

    protected override void OnCreate() => Instance = this;
}
