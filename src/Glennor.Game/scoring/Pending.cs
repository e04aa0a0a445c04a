/*
 * Gives the game's screens, commentator and scoring managers a minimal form to call: most methods
 * do nothing and the figures are constants. The banner, the challenges window and the commentator
 * publish themselves through Instance when OnCreate runs, so callers must allow for null before
 * then. The three managers build their own Instance statically and need no such check.
 */
namespace Glennor.Game;

/// <summary>The banner for a challenge just completed.</summary>
public sealed class GUIAchievementComplete : Component
{
    public static GUIAchievementComplete? Instance { get => field.OrNull(); private set; }

    public bool IsShowing { get; private set; }

    protected override void OnCreate() => Instance = this;
}

/// <summary>The challenges window.</summary>
public sealed class GUIAchievements : Component
{
    public static GUIAchievements? Instance { get => field.OrNull(); private set; }

    public bool AutoShow { get; private set; }

    public bool IsShowing { get; private set; }

    public void UpdateAutoShow() { }

    public void Show() { }

    public void Hide() { }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Asks for the name of a new high score.</summary>
public sealed class GUIHighScore : Component
{
    public GUITransitionAnimator transitionAnimator = null!;

    public Profile.LeaderboardEntry HighScoreEntry { get; set; } = null!;

    /// <summary>
    /// Only starts the hiding of the window; HighScoreEntry is neither read nor stored here.
    /// </summary>
    public void Submit() => transitionAnimator.Hide();
}

/// <summary>The commentator.</summary>
public sealed class CommentManager : Component
{
    public static CommentManager? Instance { get => field.OrNull(); private set; }

    public void HideGUI() { }

    public void IncrementRuns() { }

    protected override void OnCreate() => Instance = this;
}

public class Achievement : Component;

public sealed class StuntManager : Component
{
    /// <summary>
    /// Raised by Reset alone, and with 0, which agrees with the constant Combo.
    /// </summary>
    public event Action<int>? OnComboChanged;

    public static StuntManager Instance { get; } = new();
    public int Combo => 0;
    public int MaxCombo => 2;

    public void Reset() => OnComboChanged?.Invoke(0);
}

public sealed class LevelManager : Component
{
    public sealed record LevelDescriptor(SceneObject? smallBadge, SceneObject? largeBadge);

    public LevelDescriptor[] levelDescriptors = [];

    /// <summary>
    /// Made by the static initialiser, not by OnCreate, so it exists from the first use of the
    /// class.
    /// </summary>
    public static LevelManager Instance { get; } = new();
    public int CurrentLevel => 1;

    public void Load() { }
}

public sealed class AchievementManager : Component
{
    public static AchievementManager Instance { get; } = new();
    public bool ShowAchievementList { get; set; }
    public int CompletedActiveAchievementCount => 0;
    public int CompletedAchievementCount => 0;
    /// <summary>
    /// Starts with one challenge, so code that takes the first entry finds one. The counts above do
    /// not look at this list and stay at zero whatever it holds.
    /// </summary>
    public List<Achievement> ActiveAchievements { get; } = [new()];

    public void CountCompletedAchievements() { }
    public void PopulateActiveAchievements() { }
    public void ReloadActiveAchievements() { }
    public void ClearActiveAchievements() { }
}
