/*
 * Prepares the title screen and runs it frame by frame. UpdateState calls SetUpTitle once a slope
 * exists, and that leads to a run, to the shop or to the fade-in before the title, depending on
 * the flags that Restart left. On the title, UpdateTitle sends ambient animals across, takes input
 * and, after a short delay, has UpdateSettledTitle bring up the menu once. m_titleGUIStateUpdated
 * marks that the menu is up, and the shop code shares this flag.
 */
namespace Glennor.Game;

// The title screen and the animals that cross it.
public sealed partial class SkiGameManager
{
    public SpawnParams? bestDistanceSign;
    public SpawnParams[] startingAmbientSpawns = [];
    /// <summary>
    /// Bounds, in seconds, of the random wait between two animals.
    /// </summary>
    public float startingAmbientSpawnDelayMin = 2;
    public float startingAmbientSpawnDelayMax = 10;

    float m_startingAmbientSpawnTimer;

    /// <summary>
    /// A frame's time is far too small to change float.MaxValue, so the countdown stands still
    /// until RestartAmbientSpawnTimer sets it again.
    /// </summary>
    public void StopAmbientSpawns() => m_startingAmbientSpawnTimer = float.MaxValue;

    public void UpdateStartingAmbientSpawns()
    {
        if (startingAmbientSpawns.Length == 0)
            return;

        m_startingAmbientSpawnTimer -= Time.Delta;
        if (m_startingAmbientSpawnTimer <= 0)
            SpawnStartingAmbientAnimal(Rng.Range(0, startingAmbientSpawns.Length));
    }

    public void SpawnStartingAmbientAnimal(int index)
    {
        // Without a terrain the timer is not restarted, so the countdown tries again in the next
        // frame.
        if (startingAmbientSpawns.Length == 0 || Terrain.GetTerrainForLayer(TerrainLayer.Game) is not { } terrain)
            return;

        // An index past the end takes the last rule: 9 with three rules gives rule 2. It must not
        // be negative.
        var rule = startingAmbientSpawns[Math.Min(index, startingAmbientSpawns.Length - 1)];
        var camera = FollowCamera.Instance.Camera;
        // The depth is the distance between camera and terrain, so the viewport's corner is
        // projected onto the plane in which the terrain lies. The clearance then moves the animal
        // further out.
        var position = camera.ViewportToWorld(new Vector3(0, 0, Math.Abs(terrain.Owner.Position.Z - camera.Owner.Position.Z)));
        position.X -= rule.rightClearance;
        if (!terrain.GetHeightAndNormal(position.X, out var height, out var normal))
            normal = Vector3.UnitY;
        position.Y = height + rule.terrainHeightOffset;

        const SpawnManager.SpawnFlags Anywhere = SpawnManager.SpawnFlags.IgnoreDistance | SpawnManager.SpawnFlags.IgnoreSeparation;
        SpawnManager.ForegroundInstance?.ManualSpawn(rule, position, rule.RotationOn(normal), Anywhere);
        RestartAmbientSpawnTimer();
    }

    void RestartAmbientSpawnTimer() =>
        m_startingAmbientSpawnTimer = Rng.Range(startingAmbientSpawnDelayMin, startingAmbientSpawnDelayMax);

    /// <summary>
    /// The order matters: the world is enabled before anything is queued in it, and
    /// DecideWhatShowsItself runs before the flags are read because it may cancel the automatic
    /// start.
    /// </summary>
    void SetUpTitle(Slope slope)
    {
        ItemManager.Instance.RefreshCurrentCosts();
        m_startPos = slope.startPositionOffset;
        FollowCamera.Instance.Snap();
        EnableWorld();
        DecideWhatShowsItself();
        StartingSkier.Instance?.UpdateSign();
        slope.UpdateSign();
        Log.Info("Initing");

        var best = GameState.GetFloat(BestDistanceKey);
        // The sign stands at the next whole unit, so a best of 812.3 puts it at 813. A best of
        // zero gets none.
        if (best > 0 && bestDistanceSign is not null)
            SpawnManager.ForegroundInstance?.QueueSpawn(bestDistanceSign, SpawnManager.SpawnFlags.None, Maths.CeilToInt(best));

        m_titleGUIStateUpdated = false;
        if (m_autoStartSkiing)
        {
            SnapHideTransitions(onStartHideTransitions);
            StartSkiing();
        }
        else if (m_restartToShop)
        {
            // Both flags are used up here: the next set-up does not open the shop again, and
            // closing this shop leads to the title instead of another restart.
            m_restartToShop = m_restartOnShopClose = false;
            SetState(State.Shop);
            SnapHideTransitions(onShopHiddenTransitions);
            SnapHideTitle();
            FollowCamera.Instance.Snap();
        }
        else
        {
            SetState(State.FadingIn);
            SoundManager.Instance.PlayMusic(titleMusic, false);
        }
    }

    void DecideWhatShowsItself()
    {
        m_guiAchievements?.UpdateAutoShow();
        // Challenges go first; the tutorials are asked only when no challenges want to show
        // themselves.
        if (!ChallengesAutoShow)
            GUITutorials.Instance.UpdateAutoShow();

        if (ChallengesAutoShow || GUITutorials.Instance.AutoShow)
        {
            SnapHideTransitions(onTutorialsShowingHideTransitions);
            SnapHideTitle();
            // A window that opens by itself needs the title behind it, so the run must not start
            // on its own.
            m_autoStartSkiing = false;
        }
        else
        {
            rolloutButton.SnapShow();
        }
    }

    /// <summary>
    /// Sets disallowDeactivate before hiding; ShowTitleAndMenu clears it again before showing.
    /// </summary>
    void SnapHideTitle()
    {
        guiTitle.transitionAnimator.disallowDeactivate = true;
        guiTitle.transitionAnimator.SnapHide();
        rolloutButton.SnapHide();
    }

    void ShowTitleAndMenu()
    {
        guiTitle.transitionAnimator.disallowDeactivate = false;
        guiTitle.transitionAnimator.Show();
        rolloutButton.Show();
    }

    void UpdateTitle()
    {
        UpdateStartingAmbientSpawns();
        UpdateInput(Time.Delta);
        Pulse(startButtonScaleNode);
        PulseShopButtons();

        var tutorials = GUITutorials.Instance;
        // If the input has just changed the state, SetState has zeroed the timer, so this test
        // also keeps the menu from coming up over the new screen.
        if (m_stateTimer >= ScreenDelay && !tutorials.IsShowing && !tutorials.AutoShow && !ChallengesAutoShow)
            UpdateSettledTitle();

        if (debug_HideUI)
        {
            // Repeated in each frame, so a renderer that was switched on since goes off again.
            foreach (var renderer in debug_UIToHide.SelectMany(static item => item.GetComponentsInChildren<Renderer>()))
                renderer.Enabled = false;
        }
    }

    void UpdateSettledTitle()
    {
        // A quick hand opens a window before this; the title must not come up over it.
        if (!m_titleGUIStateUpdated && !IsWindowOpen)
        {
            ShowTransitions(onShopHiddenTransitions);
            ShowTitleAndMenu();
            shopSpecialButton?.transitionAnimator.Show();
            m_titleGUIStateUpdated = true;
        }

        // A requested load waits until the achievements and the leaderboard are closed.
        if (GameState.IsLoadRequested && !ShowAchievementsGUI && !ShowLeaderboardGUI)
            GameState.Synchronise();
    }
}
