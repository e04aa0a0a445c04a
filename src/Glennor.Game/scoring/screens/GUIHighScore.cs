namespace Glennor.Game;

/// <summary>Asks for the name of a new high score.</summary>
public sealed class GUIHighScore : Component
{
    public GUITransitionAnimator transitionAnimator = null!;

    public Profile.LeaderboardEntry HighScoreEntry { get; set; } = null!;

    public void Submit() => transitionAnimator.Hide();
}
