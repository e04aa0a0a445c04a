/*
 * Decides whether a rating request is due and runs the popup from entrance to answer. ShouldShow
 * checks restarts, level, version and date; OnCreate wires the buttons and starts Animate, which
 * shows the card and waits. Each button goes through Answer, which stores the outcome in the
 * profile and sets m_readyToHide, and that lets the routine hide the card.
 */
using System.Globalization;

namespace Glennor.Game;

/// <summary>Asks for a rating in the store, at most once in each version.</summary>
public sealed class GUIRatingPopup : Component
{
    const string VersionKey = "last_rated_version";
    const string DateKey = "next_rating_request_date";

    public sealed record PlatformInfo(string url, string line1, string line2);

    public int numRestartsBeforeShowing = 3;
    public int minLevelBeforeShowing = 3;
    public int hoursUntilReminder = 23;
    public Sound? showSound, okaySound, remindMeSound, noThanksSound;
    public PlatformInfo? googlePlayInfo;
    public GUIButton okayButton = null!, noThanksButton = null!, remindMeButton = null!;
    public TextMesh textMesh1 = null!, textMesh2 = null!;
    public GUITransitionAnimator transitionAnimator = null!;

    // Read from the profile once in each run of the game; an unreadable date is due at once.
    static DateTime? s_remindDate;

    string m_url = "";
    bool m_readyToHide;

    static DateTime RemindDate => s_remindDate ??=
        DateTime.TryParse(GameState.GetString(DateKey), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var due)
            ? due
            : Application.UtcNow;

    public bool ShouldShow() =>
        SkiGameManager.Instance.NumRestarts >= numRestartsBeforeShowing
        && LevelManager.Instance.CurrentLevel >= minLevelBeforeShowing
        && GameState.GetString(VersionKey) != AppInfo.Version
        && Application.UtcNow >= RemindDate;

    /// <summary>
    /// The record comes apart in the order of its parameters, so reordering PlatformInfo would swap
    /// the address and the two lines.
    /// </summary>
    public void SetupPlatform(PlatformInfo info) => (m_url, textMesh1.Text, textMesh2.Text) = info;

    public void Okay()
    {
        if (Answer(okaySound, VersionKey, AppInfo.Version))
            OutwardLinks.Open(m_url);
    }

    /// <summary>
    /// Stores the same version mark as Okay, so a refusal also ends the asking until
    /// AppInfo.Version changes.
    /// </summary>
    public void NoThanks() => Answer(noThanksSound, VersionKey, AppInfo.Version);

    public void RemindMe()
    {
        var due = Application.UtcNow.AddHours(hoursUntilReminder);
        // The "O" format keeps the UTC mark and parses back in RemindDate. The cached date must
        // change too, as the profile is not read again in this run.
        if (Answer(remindMeSound, DateKey, $"{due:O}"))
            s_remindDate = due;
    }

    protected override void OnCreate()
    {
        okayButton.OnClick = Okay;
        noThanksButton.OnClick = NoThanks;
        remindMeButton.OnClick = RemindMe;
        if (googlePlayInfo is not null)
            SetupPlatform(googlePlayInfo);
        StartRoutine(Animate());
    }

    /// <summary>
    /// Returns false and stores nothing unless the card is showing, so a press at another time
    /// neither opens the store nor moves the date.
    /// </summary>
    bool Answer(Sound? sound, string key, string value)
    {
        if (!transitionAnimator.IsShowing)
            return false;

        m_readyToHide = true;
        SoundManager.Instance.PlaySound(sound);
        GameState.SetString(key, value);
        GameState.Save();
        return true;
    }

    IEnumerable<Wait> Animate()
    {
        yield return Wait.Seconds(GUIPopup.InitialDelay);
        transitionAnimator.Show();
        transitionAnimator.Owner.TweenLocalAngles(new Vector3(0, 0, 20), 1.5f).Relative().Eased(Ease.Punch);
        SoundManager.Instance.PlaySound(showSound);
        yield return Wait.Until(() => m_readyToHide);
        transitionAnimator.Hide();
        GUITutorials.Instance.UpdateAutoShow();
    }
}
