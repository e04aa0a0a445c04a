/*
 * Keeps one row for each active challenge and slides the whole list between places on the screen.
 * Show rebuilds the rows only when the object was switched off; after that they change one at a
 * time through CheckNewAchievements, RemoveAchievementEntry and RelinkAchievementEntries. Rows are
 * matched to challenges by name, and their order in m_entries decides their slots. OnFrame keeps
 * the list in place, relinks rows that lost their challenge, and refreshes the texts unless the
 * game is paused.
 */
namespace Glennor.Game;

/// <summary>The rows of the active challenges, shown at the start of a run, in the pause, in the shop and on the challenges panel.</summary>
public sealed class GUIAchievementList : Component
{
    public Vector3 middleCenterScreenPos;
    public Vector3 titleMiddleCenterScreenPos;
    public Vector3 bottomLeftScreenPos;
    public Vector3 middleLeftScreenPos;
    public Vector3 offScreenPos;
    public float transitionInTime = 0.5f;
    public float transitionOutTime = 0.5f;
    public GUIAchievementEntry entryPrefab = null!;
    public SceneObject entryStartNode = null!;
    public float entrySeparation = 1.5f;
    public float entryMoveDuration = 0.5f;
    public Vector3 newEntryInitialOffset = new(0, -10, 0);
    public Color nameInactiveColor;
    public Color nameCompleteColor;
    public SceneObject allComplete = null!;
    public SceneObject allCompleteSpeechBubble = null!;
    public SceneObject allCompleteFace = null!;
    public Sound? allCompleteSound;

    /// <summary>Its size over a run, where it must not hide the slope.</summary>
    public float bottomLeftScale = 1;

    readonly List<GUIAchievementEntry> m_entries = [];
    bool m_showing;
    bool m_colorCompleteAchievements;
    ViewportPlace m_place;

    public enum ShowPosition { BottomLeft, MiddleLeft, MiddleCenter, TitleMiddleCenter }

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_deactivate;

    public GUIAchievementList() => m_deactivate = Deactivate;

    public static GUIAchievementList Instance { get; private set; } = null!;

    public bool IsShowing => m_showing;
    public IReadOnlyList<GUIAchievementEntry> Entries => m_entries;

    static IReadOnlyList<Achievement> Active => AchievementManager.Instance.ActiveAchievements;

    /// <summary>
    /// Without force an empty list stays away; with force it comes up even with no active
    /// challenge, so that the all-complete display can be seen.
    /// </summary>
    public void Show(ShowPosition showPosition, bool force)
    {
        if (!force && Active.Count == 0)
            return;

        // A Hide shortly before may have left its switch-off pending, which would take the list
        // away again once shown.
        CancelCall(m_deactivate);
        MoveToPosition(showPosition switch
        {
            ShowPosition.BottomLeft => bottomLeftScreenPos,
            ShowPosition.MiddleLeft => middleLeftScreenPos,
            ShowPosition.MiddleCenter => middleCenterScreenPos,
            _ => titleMiddleCenterScreenPos,
        });
        // Set before the rows are rebuilt, because each new row picks its colour by it.
        m_colorCompleteAchievements = showPosition == ShowPosition.BottomLeft;
        Owner.LocalScale = new Vector3(new Vector2(m_colorCompleteAchievements ? bottomLeftScale : 1), 1);
        if (GUIAchievementComplete.Instance is { IsShowing: true } banner)
            banner.ClearAndHide();
        // A list hidden with deactivate false is still active and keeps its rows, completed ones
        // included.
        if (!Owner.ActiveSelf)
        {
            Owner.SetActive(true);
            RebuildEntries();
        }

        // Set last, because MoveToPosition reads it to tell whether the list comes from off
        // screen.
        m_showing = true;
    }

    /// <summary>
    /// With deactivate false the object and its rows stay for the next Show; with true they are
    /// rebuilt then. The list leaves sideways: it keeps its present viewport height and takes only
    /// X and Z from offScreenPos.
    /// </summary>
    public void Hide(bool deactivate)
    {
        if (!IsShowing)
            return;
        var level = SkiGameManager.Instance.guiCamera.WorldToViewport(Owner.Position);
        m_place.Slide(Owner, level with { X = offScreenPos.X, Z = offScreenPos.Z }, transitionOutTime);
        ShowAllCompleteSpeech(false);
        if (deactivate)
            CallAfterRealTime(transitionOutTime, m_deactivate);
        m_showing = false;
    }

    /// <summary>Coming from off screen, it slides in level.</summary>
    public void MoveToPosition(Vector3 screenPos)
    {
        // The start has the height and depth of the target and only the X of offScreenPos, so just
        // X changes on the way in.
        if (!IsShowing)
            m_place.Snap(Owner, screenPos with { X = offScreenPos.X });
        m_place.Slide(Owner, screenPos, transitionInTime);
    }

    /// <summary>
    /// Takes the topmost completed row, so completed challenges are counted from the top down.
    /// </summary>
    public GUIAchievementEntry? GetNextCompletedAchievement() => m_entries.Find(entry => entry.Achievement.IsComplete);

    public bool IsAchievementActive(Achievement achievement) => m_entries.Exists(entry => entry.AchievementName == achievement.Name);

    /// <summary>Slides in a row for the first active challenge that has none; false when all have one.</summary>
    public bool CheckNewAchievements()
    {
        if (Active.FirstOrDefault(active => !IsAchievementActive(active)) is { } missing)
        {
            // The slot is taken before the row joins m_entries: with two rows present the new one
            // gets index 2, the third place. It starts at the slot plus newEntryInitialOffset, by
            // default 10 units below.
            var slot = Slot(m_entries.Count);
            CreateAchievementEntry(missing, slot + newEntryInitialOffset).Owner.TweenLocalPosition(slot, entryMoveDuration);
            return true;
        }

        // False also comes back when no challenge is active at all, and only then does the
        // all-complete display appear with its sound.
        if (Active.Count == 0)
        {
            allComplete.SetActive(true);
            ShowAllCompleteSpeech(true);
            allCompleteSpeechBubble.PunchScale(0.2f);
            SoundManager.Instance.PlaySound(allCompleteSound);
        }

        return false;
    }

    public void RemoveAchievementEntry(GUIAchievementEntry entry)
    {
        m_entries.Remove(entry);
        entry.Owner.Destroy();
        for (var i = 0; i < m_entries.Count; i++)
        {
            // A row may still be on its way to its old slot, and that tween would compete with the
            // new one.
            m_entries[i].Owner.StopTweens();
            m_entries[i].Owner.TweenLocalPosition(Slot(i), entryMoveDuration);
        }
    }

    /// <summary>Binds each row to the active challenge of its name, and drops those that have none any more.</summary>
    public void RelinkAchievementEntries()
    {
        // Goes over a copy, because RemoveAchievementEntry changes m_entries and would break a
        // loop over the list itself.
        foreach (var entry in m_entries.ToArray())
        {
            if (Active.FirstOrDefault(active => active.Name == entry.AchievementName) is { } twin)
                entry.Achievement = twin;
            else
                RemoveAchievementEntry(entry);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Deactivate();
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        m_place.FollowResize(Owner);

        // A change of trail or item replaces the challenges under the rows.
        if (m_entries.Exists(static entry => entry.Achievement == null))
        {
            RelinkAchievementEntries();
            // Each true adds a row under the missing challenge's name, so the loop ends once the
            // active challenges all have rows.
            while (CheckNewAchievements()) { }
        }

        if (SkiGameManager.Instance.Paused)
            return;
        foreach (var entry in m_entries)
            UpdateAchievementEntry(entry);
    }

    void Deactivate() => Owner.SetActive(false);

    /// <summary>
    /// Rows run downwards from the start node: with a separation of 1.5, row 2 lies 3 units below
    /// it.
    /// </summary>
    Vector3 Slot(int row) => entryStartNode.LocalPosition - Vector3.UnitY * (row * entrySeparation);

    void ShowAllCompleteSpeech(bool show)
    {
        allCompleteFace.SetActive(show);
        allCompleteSpeechBubble.SetActive(show);
    }

    void RebuildEntries()
    {
        foreach (var entry in m_entries)
            entry.Owner.Destroy();
        m_entries.Clear();
        foreach (var active in Active)
            CreateAchievementEntry(active, Slot(m_entries.Count));
        allComplete.SetActive(Active.Count == 0);
        ShowAllCompleteSpeech(false);
    }

    GUIAchievementEntry CreateAchievementEntry(Achievement achievement, Vector3 localPosition)
    {
        allComplete.SetActive(false);
        var entry = entryPrefab.Instantiate(Owner);
        entry.Owner.LocalPosition = localPosition;
        entry.Achievement = achievement;
        entry.starSprite.SetActive(achievement.IsComplete);
        entry.newSprite.SetActive(achievement.IsNew);
        // Cleared once the row has taken it over, so a later rebuild does not mark the challenge
        // as new again.
        achievement.IsNew = false;
        UpdateAchievementEntry(entry);
        m_entries.Add(entry);
        return entry;
    }

    void UpdateAchievementEntry(GUIAchievementEntry entry)
    {
        var achievement = entry.Achievement;
        entry.nameText.Write(achievement.Describe());
        entry.nameText.TextScale = achievement.descriptionTextScale;
        // The completed colour is used only in the bottom left place, and there it goes before the
        // inactive one.
        if (m_colorCompleteAchievements && achievement.IsComplete)
            entry.nameText.TextMesh.tint = nameCompleteColor;
        else if (!achievement.HasBasicRequirements)
            entry.nameText.TextMesh.tint = nameInactiveColor;
    }
}
