/*
 * Shows a new high score with a blinking name field and saves the name given to it. Setting
 * HighScoreEntry hands over the table's entry; PlayerName then writes straight into it, and both
 * redraw through ShowName. GUIHighScoreButton calls Submit, which ends typing, saves and hides the
 * panel.
 */
namespace Glennor.Game;

/// <summary>The panel for putting a name to a new high score. It edits the table's own entry, and is gone once submitted.</summary>
public sealed class GUIHighScore : Component
{
    public const string LastNameKey = "LastPlayerName";

    public int maxPlayerNameLength = 10;
    public TextMesh nameText = null!;
    public SceneObject namePrompt = null!;
    public GUIDropShadowText scoreText = null!;
    public GUITransitionAnimator transitionAnimator = null!;
    public float blinkDuration = 0.75f;

    Profile.LeaderboardEntry? m_highScoreEntry;
    float m_blinkTimer;
    bool m_blinkOn;
    float m_nameFontSize;

    public Profile.LeaderboardEntry HighScoreEntry
    {
        set
        {
            m_highScoreEntry = value;
            scoreText.Text = MathF.Floor(value.score).ToString("N0");
            ShowName();
        }
    }

    public string PlayerName
    {
        get => m_highScoreEntry?.name ?? "";
        set
        {
            m_highScoreEntry?.name = value;
            ShowName();
        }
    }

    public float Score => m_highScoreEntry?.score ?? 0;

    public void Submit()
    {
        // Closes the keyboard first, so that no more typing reaches the entry while it is saved.
        Owner.GetComponentInChildren<GUIHighScoreName>()?.Finish();
        StoredSettings.SetString(LastNameKey, PlayerName);
        // The name was changed inside the entry, so the profile has to be told of it before the
        // save.
        GameState.PersistentProfile.MarkModified();
        GameState.Save();
        transitionAnimator.Hide();
    }

    protected override void OnCreate() => m_nameFontSize = nameText.FontSize;

    protected override void OnEnable() => m_blinkTimer = blinkDuration;

    protected override void OnFrame()
    {
        m_blinkTimer -= Time.Delta;
        if (m_blinkTimer > 0)
            return;
        m_blinkTimer = blinkDuration;
        m_blinkOn = !m_blinkOn;
        ShowName();
    }

    void ShowName()
    {
        // The cursor needs a free place: with a limit of 10, a name of 9 letters still gets one
        // and a name of 10 does not.
        var withCursor = PlayerName.Length < maxPlayerNameLength ? PlayerName + "_" : PlayerName;

        // A long name is sized with its cursor, so that it does not swell and shrink as the cursor blinks.
        (nameText.FontSize, nameText.Text) = (m_nameFontSize, withCursor);
        // Measured from the full size set above; starting from an already reduced size, the text
        // could not grow again when letters are deleted.
        nameText.FontSize = nameText.Layout.FontSize;
        nameText.Text = m_blinkOn ? withCursor : PlayerName;
        namePrompt.SetActive(PlayerName.Length == 0);
    }
}

public sealed class GUIHighScoreButton : GUIButton
{
    public GUIHighScore highScore = null!;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        highScore.Submit();
    }
}
