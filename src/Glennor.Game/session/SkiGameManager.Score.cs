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
    public float CurrentDistance { get; private set; }

    /// <summary>Seconds of game time spent playing.</summary>
    public float CurrentTime { get; private set; }

    public float CurrentScore { get; private set; }

    public int SessionCoinCount { get; private set; }

    static int ComboFactor => Math.Max(StuntManager.Instance.Combo, 1);

    public void AddScore(float points, int combo, string? styleDescription)
    {
        CurrentScore += combo * points;
        if (!string.IsNullOrEmpty(styleDescription))
            guiScore.AddStyle(points, combo, styleDescription);
        guiScore.SetScore(CurrentScore, true);
    }

    public void BreakCombo() => guiScore.BreakCombo();

    public void IncrementCollectableCount(int value)
    {
        CurrentScore += scorePerCollectable * value * ComboFactor;
        guiScore.SetScore(CurrentScore, true);
        GameState.IncrementCoinCount(value * coinMultiplier);
        SessionCoinCount += value * coinMultiplier;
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
        var travelled = Player.Instance.Collider.PhysicsPosition.X - StartPos.X;
        var distance = float.IsFinite(travelled) ? MathF.Floor(travelled) : int.MinValue;
        var gained = distance - CurrentDistance;
        CurrentDistance = distance;
        if (gained > 0)
            CurrentScore += gained * scorePerDistance * ComboFactor * customIncreaseMultiple;
        guiScore.SetScore(CurrentScore, false);
    }
}
