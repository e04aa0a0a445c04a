/*
 * SetScore and AddStyle bring in the score and the stunts, while OnFrame itself reads the
 * multiplier and distance from SkiGameManager and runs the highlight and stunt timers. When a
 * stunt's time is up, UpdateStyle removes its name and sends its points off, multiplied by the
 * combo if that still holds. SupressStyleText is static, so it also blocks new stunts and clears a
 * current one from outside.
 */
namespace Glennor.Game;

/// <summary>The run's score, the latest stunt with its points, the custom multiplier and the distance.</summary>
public sealed class GUIScore : Component
{
    const float LeaveTime = 0.5f;

    public TextMesh scoreText = null!;
    public Color scoreTextNormalColor = Color.White;
    public Color scoreTextHighlightColor = Color.Hex(0xFFEB04);
    public float scoreTextHighlightDuration = 0.5f;
    public float styleTextDisplayDuration = 3;
    public Vector3 styleScoreStartPos;
    public Vector3 styleScoreMoveAmount;
    public TextMesh styleText = null!;
    public TextMesh styleScoreText = null!;
    public TextMesh? styleScoreMultiplierText;
    public TextMesh? styleMeterText;

    float m_scoreTextHighlightTimer;
    float m_styleTextTimer;
    float m_currentPoints;
    float m_lastAddedPoints;
    int m_lastCombo;

    // What the texts say now, so that they are only rebuilt when that changes.
    int? m_shownScore;
    int? m_shownMultiplier;
    int? m_shownDistance;

    /// <summary>Set by the commentator, whose remarks need the room.</summary>
    public static bool SupressStyleText { get; set; }

    public void SetScore(float score, bool highlight)
    {
        // Rounds down to whole tens, so 1239.7 shows as 1,230 and the text is rebuilt less often.
        var tens = Maths.FloorToInt(score) / 10 * 10;
        if (Changed(ref m_shownScore, tens))
            scoreText.Write($"{tens:N0}");
        if (highlight)
            m_scoreTextHighlightTimer = scoreTextHighlightDuration;
    }

    public void AddStyle(float points, int combo, string description)
    {
        // After a stunt of 500 points one of 200 is ignored, unless it has the same description;
        // equal or higher points replace the text.
        if (SupressStyleText || (points < m_lastAddedPoints && description != styleText.Text))
            return;

        styleText.Text = description;
        styleText.Owner.Pop(0.1f);
        styleScoreText.Write($"+{points:N0}");
        // The last stunt's points may still be moving and fading out, which would carry on from
        // the values set here.
        styleScoreText.StopTweens();
        styleScoreText.tint = Color.White;
        styleScoreText.Owner.StopTweens();
        styleScoreText.Owner.LocalPosition = styleScoreStartPos;
        m_styleTextTimer = styleTextDisplayDuration;
        m_lastCombo = combo;
        m_lastAddedPoints = m_currentPoints = points;
    }

    /// <summary>
    /// Lets a smaller stunt through again, and makes a text still on show leave without a combo
    /// total. m_currentPoints stays as it was.
    /// </summary>
    public void BreakCombo() => (m_lastCombo, m_lastAddedPoints) = (0, 0);

    public void ClearStyle()
    {
        BreakCombo();
        m_styleTextTimer = 0;
        styleText.Text = styleScoreText.Text = "";
    }

    public void Hide()
    {
        ClearStyle();
        scoreText.Text = "";
        // Forgotten along with the text, or an unchanged score would not be written again.
        m_shownScore = null;
    }

    protected override void OnEnable() => ClearStyle();

    protected override void OnStart() => Hide();

    protected override void OnFrame()
    {
        var session = SkiGameManager.Instance;
        if (Changed(ref m_shownMultiplier, session.customIncreaseMultiple))
            styleScoreMultiplierText?.Write($"X{m_shownMultiplier}");
        if (Changed(ref m_shownDistance, Maths.FloorToInt(session.CurrentDistance)))
            styleMeterText?.Write($"{m_shownDistance} M");

        if (m_scoreTextHighlightTimer > 0)
        {
            m_scoreTextHighlightTimer = Math.Max(m_scoreTextHighlightTimer - Time.Delta, 0);
            scoreText.Color = Color.Lerp(scoreTextNormalColor, scoreTextHighlightColor, m_scoreTextHighlightTimer / scoreTextHighlightDuration);
        }

        if (m_styleTextTimer > 0)
            UpdateStyle();
    }

    /// <summary>
    /// Compares and stores in one step. Null differs from every number, so the first value is
    /// always written.
    /// </summary>
    static bool Changed(ref int? shown, int value)
    {
        var changed = shown != value;
        shown = value;
        return changed;
    }

    void UpdateStyle()
    {
        if (SupressStyleText)
        {
            ClearStyle();
            return;
        }

        m_styleTextTimer -= Time.Delta;
        // The doubling keeps the text opaque for the first half: of 3 seconds, alpha is 1 until
        // 1.5 are left and 0.5 at 0.75.
        styleText.tint = Color.White.WithAlpha(Maths.Clamp01(2 * m_styleTextTimer / styleTextDisplayDuration));
        if (m_styleTextTimer > 0)
            return;

        styleText.Text = "";
        styleScoreText.Owner.TweenLocalPosition(styleScoreMoveAmount, LeaveTime).Relative();
        styleScoreText.TweenTint(Color.White.WithAlpha(0), LeaveTime / 2);
        // A combo of 3 with 500 points leaves as +1,500. This must come before BreakCombo, which
        // zeroes the combo.
        if (m_lastCombo >= 1)
            styleScoreText.Write($"+{m_lastCombo * m_currentPoints:N0}");
        BreakCombo();
    }
}
