/*
 * Keeps the totals of the run and passes each change on to the score display. Points come from
 * three places: stunts through AddScore, coins through IncrementCollectableCount and ground
 * covered through UpdateDistanceScore. The last two multiply by ComboFactor, while AddScore uses
 * the combo that its caller gives.
 */
namespace Glennor.Game;

// The run's score, distance, coins and lives.
public sealed partial class SkiGameManager
{
    public float scorePerDistance = 1;
    public float scorePerCollectable = 10;
    public int coinMultiplier = 1;
    public int lives = 3;
    public int maxLives = 99;

    /// <summary>Whole units from the start position.</summary>
    float m_currentDistance;

    /// <summary>Seconds of game time spent playing.</summary>
    float m_currentTime;

    float m_score;
    int m_sessionCoinCount;

    public float CurrentDistance => m_currentDistance;

    public float CurrentTime => m_currentTime;

    public float CurrentScore => m_score;

    public int SessionCoinCount => m_sessionCoinCount;

    /// <summary>
    /// A combo of 0 counts as 1, so that coins and distance still score without one.
    /// </summary>
    static int ComboFactor => Math.Max(StuntManager.Instance.Combo, 1);

    public void AddScore(float points, int combo, string? styleDescription)
    {
        m_score += combo * points;
        if (!string.IsNullOrEmpty(styleDescription))
            guiScore.AddStyle(points, combo, styleDescription);
        guiScore.SetScore(m_score, true);
    }

    public void BreakCombo() => guiScore.BreakCombo();

    public void IncrementCollectableCount(int value)
    {
        // Three coins at 10 points with a combo of 2 make 60 points. coinMultiplier changes the
        // coins banked, not the points.
        m_score += scorePerCollectable * value * ComboFactor;
        guiScore.SetScore(m_score, true);
        GameState.IncrementCoinCount(value * coinMultiplier);
        m_sessionCoinCount += value * coinMultiplier;
        // The coins are counted by now; only their display gives way to an achievement notice or
        // the credits.
        if (GUIAchievementComplete.Instance is { IsShowing: true } || CreditsRolling)
            return;

        guiCoinCount.transitionAnimator.Show();
        if (value > 1)
            guiCoinCount.ShowAddedCoinCount(value);
    }

    public void IncrementLives()
    {
        if (mode == Mode.FreeSki)
            lives = Math.Min(lives + 1, maxLives);
    }

    public void DecrementLives()
    {
        if (mode == Mode.FreeSki)
            lives = Math.Max(lives - 1, 0);
    }

    void UpdateDistanceScore()
    {
        if (Player.Instance == null)
            return;

        // The drawn position trails the physical one by turns, and ground covered twice would score twice.
        var travelled = Player.Instance.Collider.PhysicsPosition.X - m_startPos.X;
        var distance = float.IsFinite(travelled) ? MathF.Floor(travelled) : int.MinValue;
        // Going from 12.9 to 14.2 counts as 12 to 14, a gain of 2, which a combo of 3 turns into 6
        // points at the default rates. Moving back scores nothing.
        var gained = distance - m_currentDistance;
        m_currentDistance = distance;
        if (gained > 0)
            m_score += gained * scorePerDistance * ComboFactor * customIncreaseMultiple;
        guiScore.SetScore(m_score, false);
    }
}
