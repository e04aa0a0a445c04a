namespace Glennor.Game;

/// <summary>Works the rank out from the number of completed challenges, and holds the tables of what each rank brings.</summary>
public sealed class LevelManager : Component
{
    public const string LevelKey = "current_level";

    // The highest rank whose coins have been given. It is saved together with them, so each bonus is paid exactly once.
    const string BonusPaidKey = "coin_bonus_level";

    public LevelDescriptor[] levelDescriptors = [];
    public ScoreMultiplier[] scoreMultipliers = [];
    public CoinBonus[] coinBonuses = [];

    public static event Action? OnLoaded;

    public static LevelManager Instance { get; private set; } = null!;

    /// <summary>The rank, from 1.</summary>
    public int CurrentLevel { get; private set; } = 1;

    /// <summary>Completed challenges that count towards the next rank.</summary>
    public int CurrentLevelPoints { get; set; }

    public ScoreMultiplier CurrentScoreMultiplier { get; private set; } = null!;
    public LevelDescriptor CurrentLevelDescriptor => levelDescriptors[CurrentLevel - 1];

    /// <summary>
    /// Spends the completed challenges rank by rank; the last rank keeps all that are left. Coins that are owed are paid now,
    /// unless the caller is about to present them.
    /// </summary>
    public void Load(bool payBonuses = true)
    {
        if (!GameState.HasKey(BonusPaidKey))
            GameState.SetInt(BonusPaidKey, Math.Max(1, GameState.GetInt(LevelKey)));

        CurrentLevel = 1;
        CurrentLevelPoints = AchievementManager.Instance.CompletedAchievementCount;
        while (CurrentLevel < levelDescriptors.Length && CurrentLevelPoints >= CurrentLevelDescriptor.pointsToComplete)
        {
            CurrentLevelPoints -= CurrentLevelDescriptor.pointsToComplete;
            CurrentLevel++;
        }

        GameState.SetInt(LevelKey, CurrentLevel);
        CurrentScoreMultiplier = Array.FindLast(scoreMultipliers, row => CurrentLevel >= row.requiredLevel) ?? CurrentScoreMultiplier;
        if (payBonuses)
            PayCoinBonuses();
        OnLoaded?.Invoke();
    }

    public CoinBonus? CoinBonusFor(int level) => Array.Find(coinBonuses, row => row.requiredLevel == level);

    /// <summary>Gives the coins of every rank reached that has not had them yet.</summary>
    public void PayCoinBonuses()
    {
        // Another device's file may hold any number here, and counting from it must not take for ever.
        for (var level = Math.Clamp(GameState.GetInt(BonusPaidKey), 0, CurrentLevel) + 1; level <= CurrentLevel; level++)
        {
            if (CoinBonusFor(level) is { coins: > 0 } bonus)
                GameState.IncrementCoinCount(bonus.coins);
            GameState.SetInt(BonusPaidKey, level);
        }
    }

    protected override void OnCreate() => Instance = this;

    public sealed class LevelDescriptor
    {
        public string name = "";

        /// <summary>The rank's stars: the challenges it takes to leave it.</summary>
        public int pointsToComplete = 3;

        public SceneObject? smallBadge;
        public SceneObject? largeBadge;
        public Sound? levelUpSound;
    }

    public sealed class ScoreMultiplier
    {
        public int requiredLevel = 5;
        public int maxCombo;
        public SceneObject? guiScoreMultiplier;
        public GUIReward? guiReward;
    }

    public sealed class CoinBonus
    {
        public int requiredLevel = 4;
        public int coins = 100;
        public GUIReward? guiReward;
    }
}
