/*
 * Lists records beaten in the run just finished, each with its value and text. When an offline
 * game enters the Finished state, Show is queued; it rebuilds the list from StatManager's
 * descriptors, comparing each value with the one noted as the session started, and then starts the
 * transition. A change to another state hides the list. Each entry places its own text when its
 * descriptor is set.
 */
namespace Glennor.Game;

/// <summary>Lists the first few statistics whose record the run has broken.</summary>
public sealed class GUIStatSummary : Component
{
    public SceneObject content = null!;
    public GUIStatEntry entryPrefab = null!;
    public SceneObject entryStartNode = null!;
    public float entrySeparation = 1.5f;
    public int maxEntries = 3;
    public GUITransitionAnimator transitionAnimator = null!;

    readonly List<GUIStatEntry> m_entries = [];

    /// <summary>
    /// Show returns a bool and the delayed call takes an Action, so this wrapper drops the result;
    /// one delegate serves each finish.
    /// </summary>
    readonly Action m_show;

    public GUIStatSummary() => m_show = () => Show();

    public static GUIStatSummary Instance { get; private set; } = null!;

    public bool IsShowing => transitionAnimator.IsShowing;
    public IReadOnlyList<GUIStatEntry> Entries => m_entries;

    /// <summary>False when there is nothing to show.</summary>
    public bool Show()
    {
        if (IsShowing)
            return true;

        foreach (var old in m_entries)
            old.Owner.Destroy();
        m_entries.Clear();
        foreach (var record in StatManager.Instance.statDescriptors)
        {
            if (m_entries.Count == maxEntries)
                break;
            // The floor of 1 keeps trifles out: from a start of 0 a value of 1 is skipped and 2 is
            // listed, while from 5 a value of 6 is listed.
            if (record.Value <= Math.Max(record.SessionStartValue, 1))
                continue;

            var entry = entryPrefab.Instantiate(content);
            entry.Owner.LocalPosition = entryStartNode.LocalPosition - Vector3.UnitY * (entrySeparation * m_entries.Count);
            entry.StatDescriptor = record;
            m_entries.Add(entry);
        }

        if (m_entries.Count == 0)
            return false;
        // A short list moves down by the rows it lacks: with the defaults, one entry puts the
        // content at -3 and three leave it at 0.
        content.LocalPosition = new Vector3(0, -entrySeparation * (maxEntries - m_entries.Count), 0);
        transitionAnimator.Show();
        return true;
    }

    public void Hide() => transitionAnimator.Hide();

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => SkiGameManager.Instance.OnStateChanged += OnStateChanged;

    // It shows beside the final distance, once the run's last stretch has been counted.
    void OnStateChanged(SkiGameManager.State state)
    {
        // Withdraws a Show still waiting, which could otherwise open the list after the state has
        // moved on.
        CancelAllCalls();
        if (state == SkiGameManager.State.Finished && !SkiGameManager.Instance.isOnline)
            CallAfter(0, m_show);
        else
            Hide();
    }
}

/// <summary>One broken record: its value, and the description just after it.</summary>
public sealed class GUIStatEntry : Component
{
    public GUIDropShadowText descriptionText = null!;
    public GUIDropShadowText valueText = null!;
    public float descriptionTextOffset;
    public float valueCharacterWidth = 0.4f;
    public float separatorCharacterWidth = 0.2f;

    StatDescriptor? m_statDescriptor;

    public StatDescriptor StatDescriptor
    {
        set
        {
            var stat = m_statDescriptor = value;
            valueText.Text = $"{stat.Value:N0}{stat.valueSuffix}";
            descriptionText.Text = stat.description;
            var digits = $"{stat.Value}".Length;
            // Integer division counts the thousands separators: 1234567 has 7 digits and (7 - 1) /
            // 3 = 2 separators, so the default widths and offset give 0.4 + 2.8 = 3.2.
            var x = descriptionTextOffset + separatorCharacterWidth * ((digits - 1) / 3) + valueCharacterWidth * digits;
            descriptionText.Owner.LocalPosition = descriptionText.Owner.LocalPosition with { X = x };
        }
    }
}
