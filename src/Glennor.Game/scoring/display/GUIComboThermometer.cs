/*
 * Follows the combo through StuntManager's OnComboChanged. From comboOffset up, Fill shows the
 * tube with the one fill for that combo; a fall below it goes to Shatter, which shows the break
 * effect of the last combo and hides the tube after a delay. Fills and effects are indexed by
 * combo minus comboOffset, so with an offset of 2 a combo of 5 uses entry 3. The previous combo
 * tells a start, a rise and a break apart.
 */
namespace Glennor.Game;

/// <summary>The combo meter: a tube as long as the rank's combo limit, which fills step by step and shatters when the combo breaks.</summary>
public sealed class GUIComboThermometer : Component
{
    const float HideDelay = 1.5f;
    const float ShakeTime = 0.5f;

    public SceneObject pivot = null!;
    public GUIDropShadowText comboText = null!;

    /// <summary>One of each for every combo from <see cref="comboOffset"/> up.</summary>
    public SceneObject[] fills = [], breakEffects = [];

    /// <summary>One for every combo limit from <see cref="comboOffset"/> up.</summary>
    public SceneObject[] frames = [];

    public Renderer[] highlights = [];
    public int comboOffset = 2;
    public int maxComboLevels = 12;
    public Color comboColorStart;
    public Color comboColorEnd;
    public Material? highlightMaterial;
    public Material? frozenHighlightMaterial;
    public GUITransitionAnimator transitionAnimator = null!;

    int m_lastCombo;
    int m_activeFrameIndex;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_hide;

    public GUIComboThermometer() => m_hide = Hide;

    public static GUIComboThermometer? Instance { get => field.OrNull(); private set; }

    public void Init()
    {
        CancelCall(m_hide);
        // Frames and highlights share this index: a limit of 6 with an offset of 2 gives entry 4.
        m_activeFrameIndex = StuntManager.Instance.MaxCombo - comboOffset;
        ShowOnly(fills, -1);
        ShowOnly(breakEffects, -1);
        ShowOnly(frames, m_activeFrameIndex);
        comboText.Text = "";
        m_lastCombo = 0;
    }

    public void Hide() => transitionAnimator.Hide();

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => m_lastCombo = 0;

    protected override void OnStart() => StuntManager.Instance.OnComboChanged += OnComboChanged;

    /// <summary>
    /// An index of -1 matches nothing and so turns all the objects off.
    /// </summary>
    static void ShowOnly(SceneObject[] objects, int index)
    {
        for (var i = 0; i < objects.Length; i++)
            objects[i].SetActive(i == index);
    }

    void OnComboChanged(int combo)
    {
        if (SkiGameManager.Instance.isOnline || CreditsSpawner.Instance is { EnableSpawning: true })
            return;

        if (combo >= comboOffset)
            Fill(combo);
        else if (m_lastCombo >= comboOffset)
            Shatter();
        // Stored last, because Fill and Shatter both need the previous combo.
        m_lastCombo = combo;
    }

    void Fill(int combo)
    {
        // A hide still due from the last break would take the new combo's tube away.
        CancelCall(m_hide);
        transitionAnimator.Show();
        if (m_lastCombo < comboOffset)
            Init();
        ShowOnly(fills, combo - comboOffset);
        highlights[m_activeFrameIndex].SharedMaterial = highlightMaterial;
        comboText.Write($"x{combo}");
        // Runs from the start colour at combo 2 to the end colour at maxComboLevels; with 12
        // levels, combo 7 is (7 - 2) / 10, halfway.
        comboText.TextMesh.Material.Tint = Color.Lerp(comboColorStart, comboColorEnd, (combo - 2f) / (maxComboLevels - 2));
        if (combo <= m_lastCombo)
            return;

        pivot.LocalRotation = Quaternion.Identity;
        pivot.Pop(0.1f);
    }

    void Shatter()
    {
        comboText.Text = "";
        ShowOnly(fills, -1);
        ShowOnly(breakEffects, m_lastCombo - comboOffset);
        highlights[m_activeFrameIndex].SharedMaterial = frozenHighlightMaterial;
        // A pop may still be running, so the pivot is put back to rest before it shakes.
        pivot.StopTweens();
        pivot.LocalRotation = Quaternion.Identity;
        pivot.LocalScale = Vector3.One;
        pivot.ShakeAngles(new Vector3(0, 0, 3), ShakeTime);
        CallAfter(HideDelay, m_hide);
    }
}
