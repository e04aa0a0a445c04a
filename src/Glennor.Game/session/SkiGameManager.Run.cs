/*
 * Carries a run from the start button to the clean-up before the next. StartSkiing clears the
 * title screen and schedules SpawnAnimal and SpawnPlayer, each after its own delay.
 * OnPlayerHitByAvalanche either swaps in the second-chance player or moves to State.Finished.
 * EndRun saves the results and changes the screen, and CloseRun resets what belongs to one run and
 * reports it.
 */
namespace Glennor.Game;

// A run, from its start to its restart.
public sealed partial class SkiGameManager
{
    public const string BestDistanceKey = "best_distance";
    public const string LastPlayerNameKey = "LastPlayerName";
    const string CreditsVersionKey = "credits_version";

    public string leaderboardId = "high_scores";
    public Player? secondChancePlayerPrefab;
    public Attachment? playerDefaultAttachmentPrefab;

    /// <summary>
    /// The level and the trail's name are noted at the start, so the high score and the report
    /// describe the run as it began.
    /// </summary>
    int m_currentRank;
    string m_currentSlopeName = "";
    /// <summary>
    /// Allows one rescue per run; CloseRun makes it available again.
    /// </summary>
    bool m_secondChanceUsed;
    Profile.LeaderboardEntry? m_highScoreEntry;
    /// <summary>
    /// Kept from SpawnAnimal to SpawnPlayer, which sends the animal back to the pool as the player
    /// appears.
    /// </summary>
    PoolRef m_startingAnimal;

    public event Player.SimplePlayerDelegate? OnPlayerSpawn;

    public event Player.SimplePlayerDelegate? OnSecondChance;

    public event Player.SimplePlayerDelegate? OnDieByAvalanche;

    Vector3 m_startPos;

    public Vector3 StartPos => m_startPos;

    public void StartSkiing()
    {
        Log.Info("StartAvalanche!");
        m_currentRank = LevelManager.Instance.CurrentLevel;
        m_currentSlopeName = Slope.Instance!.Name;
        RollCreditsOnceAllIsDone();

        var start = Slope.Instance.GetStartingSkier();
        // The animal is optional. Its delay has to be shorter than the player's, because
        // SpawnPlayer is the step that takes it away.
        if (start.animal != null)
            CallAfter(start.animalSpawnDelay, SpawnAnimal);
        CallAfter(start.spawnDelay, SpawnPlayer);
        ItemManager.Instance.MarkCurrentItemsUsed();

        ShowAchievementsGUI = false;
        GUITutorials.Instance.Hide();
        ShowLeaderboardGUI = false;
        ShowOtherGamesGUI = false;
        rolloutButton.Hide(true);
        HideTransitions(onStartHideTransitions);

        if (mode == Mode.Avalanche)
            PlaceAvalanches();
        SoundManager.Instance.PlaySound(startSound);
        SetState(State.Spawning);
    }

    public void SpawnAnimal()
    {
        var start = Slope.Instance!.GetStartingSkier();
        m_startingAnimal = Pool.Spawn(start.animal!, StartPos + start.animalOffset, Quaternion.Identity);
    }

    public void SpawnPlayer()
    {
        var start = Slope.Instance!.GetStartingSkier();
        Pool.Despawn(m_startingAnimal.Ref);
        Log.Info("Player1");
        // Online, the racers are spawned before the local player, and the local player joins the
        // race before Welcome raises OnPlayerSpawn. Listeners therefore hear of a player who is
        // already in the race.
        if (isOnline)
            SpawnRacers(start.skier);

        var player = PlayerManager.Spawn(start.skier, StartPos, Quaternion.Identity, PlayerManager.PlayerType.Human_1);
        if (isOnline)
            JoinRace(player);
        Welcome(player);

        DestroySleepingEffect();
        if (start.spawnEffect is not null)
            Pool.Spawn(start.spawnEffect, StartPos, Quaternion.Identity);
        if (start.npcSpawnParams is not null)
            SpawnManager.ForegroundInstance?.RegisterSpawnParams(start.npcSpawnParams);
        SoundManager.Instance.PlayMusic(gameMusic, false);
        if (isOnline)
            OpenRacePanel();
    }

    public void OnPlayerHitByAvalanche(Player player)
    {
        if (secondChancePlayerPrefab == null || m_secondChanceUsed)
        {
            // Raised before the despawn, while listeners can still read the player where the
            // avalanche struck.
            OnDieByAvalanche?.Invoke(player);
            Pool.Despawn(player);
            SetState(State.Finished);
            return;
        }

        // Read before the player goes back to the pool, so that the replacement appears in the
        // same place and facing the same way.
        var (position, rotation) = (player.Owner.Position, player.Owner.Rotation);
        Pool.Despawn(player);
        Log.Info("Hit");
        var replacement = PlayerManager.SpawnReplacement(player, secondChancePlayerPrefab, position, rotation);
        OnSecondChance?.Invoke(replacement);
        m_secondChanceUsed = true;
    }

    public void FinishNameEntry() => m_guiHighScore.OrNull()?.Submit();

    void Welcome(Player player)
    {
        // The attachment goes on first, so listeners to OnPlayerSpawn see the player with it
        // already tried.
        if (playerDefaultAttachmentPrefab != null)
            player.TryAttach(playerDefaultAttachmentPrefab, false);
        OnPlayerSpawn?.Invoke(player);
    }

    /// <summary>
    /// Rolls the credits only when no achievement is left active, and once for each UpdateVersion:
    /// the version is stored here and compared at the next start.
    /// </summary>
    static void RollCreditsOnceAllIsDone()
    {
        var version = GUITutorials.Instance.UpdateVersion;
        if (AchievementManager.Instance.ActiveAchievements.Count > 0 || GameState.GetString(CreditsVersionKey) == version)
            return;

        GameState.SetString(CreditsVersionKey, version);
        CreditsSpawner.Instance?.EnableSpawning = true;
    }

    void EndRun()
    {
        if (isOnline)
            OpenResultPanel();
        SocialManager.Instance.Authenticate(false);
        if (finishStings.Length > 0)
            SoundManager.Instance.PlaySting(Rng.Cosmetic.Pick(finishStings), false);
        HideCommentsAndChallenges();
        ShowTransitions(onFinishShowTransitions);
        HideTransitions(onFinishHideTransitions);
        PlayerManager.RemovePlayer(PlayerManager.PlayerType.Human_1);

        // A distance that only equals the record is neither stored nor sent. CurrentDistance is
        // already whole, so the floor merely makes it an int.
        if (CurrentDistance > GameState.GetFloat(BestDistanceKey))
        {
            GameState.SetFloat(BestDistanceKey, CurrentDistance);
            SocialManager.Instance.SubmitDistance(Maths.FloorToInt(CurrentDistance));
        }

        if (GameState.IsHighScore(leaderboardId, CurrentScore * customIncreaseMultiple))
        {
            var name = StoredSettings.GetString(LastPlayerNameKey);
            // The entry is kept until CloseRun clears it; the name on it is the one last stored in
            // the settings.
            m_highScoreEntry = GameState.AddHighScore(leaderboardId, name, CurrentScore, m_currentRank);
        }
    }

    void CloseRun()
    {
        HideCommentsAndChallenges();
        ShowLeaderboardGUI = false;
        CreditsSpawner.Instance?.EnableSpawning = false;
        startButtonScaleNode.LocalScale = Vector3.One;
        HideTransitions(onRestartHideTransitions);
        SoundManager.Instance.StopMusic();
        CommentManager.Instance?.IncrementRuns();

        m_guiLeaderboard?.RecentEntry = null;
        m_secondChanceUsed = false;
        m_highScoreEntry = null;
        // The saved state is synchronised after EndRun's records are in it.
        GameState.Synchronise();
        ReportRun();

        // While the screen changes over, so that the next run need not make them as it goes, nor room for them to run.
        Pool.TopUp();
        GameLoop.TopUp();
        GameLoop.GiveBackMemory();
    }

    /// <summary>
    /// Rounds coins and rate down to tens. With 137 coins in 90 seconds, 137 / 1.5 is 91.3,
    /// reported as 90, and the coins as 130. The rate must come first: from the rounded 130 it
    /// would be 80. A run of no length reports a rate of 0 instead of dividing by zero.
    /// </summary>
    void ReportRun()
    {
        var minutes = m_currentTime / 60;
        var coinsPerMinute = minutes > float.Epsilon ? Maths.FloorToInt(m_sessionCoinCount / minutes / 10) * 10 : 0;
        m_sessionCoinCount = m_sessionCoinCount / 10 * 10;
        AnalyticsManager.Instance.SendEvent("session_finish", "coins", $"{m_sessionCoinCount}",
            "minutes", $"{Maths.FloorToInt(minutes)}", "coins_per_minute", $"{coinsPerMinute}", "slope", m_currentSlopeName);
    }

    static void HideCommentsAndChallenges()
    {
        CommentManager.Instance?.HideGUI();
        ShowChallengeList = false;
    }
}
