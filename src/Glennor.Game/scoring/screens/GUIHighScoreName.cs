/*
 * Opens the on-screen keyboard on a press, or at the start when no name is set, and copies its
 * text to the high score each frame until it is done. Finish may be called repeatedly, as Submit
 * and OnDestroy both do.
 */
namespace Glennor.Game;

/// <summary>The name field of a new high score. It takes only what its font can draw, and no more than fits.</summary>
public sealed class GUIHighScoreName : GUIButton
{
    public GUIHighScore highScore = null!;
    public Font font = null!;

    OnScreenKeyboard? m_keyboard;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        m_keyboard = OnScreenKeyboard.Open(highScore.PlayerName);
    }

    public void Finish()
    {
        m_keyboard?.Close();
        m_keyboard = null;
    }

    protected override void OnStart()
    {
        if (highScore.PlayerName.Length == 0)
            Click(Vector3.Zero);
    }

    protected override void OnFrame()
    {
        if (m_keyboard is null)
            return;

        if (m_keyboard.Text != highScore.PlayerName)
        {
            var name = string.Concat(m_keyboard.Text.Where(font.HasCharacter).Take(highScore.maxPlayerNameLength));
            // The trimmed name goes back to the keyboard, so that both texts agree and rejected
            // letters vanish there too.
            if (name != m_keyboard.Text)
                m_keyboard.Text = name;
            highScore.PlayerName = name;
        }

        if (m_keyboard.Done)
            m_keyboard = null;
    }

    protected override void OnDestroy() => Finish();
}
