namespace Glennor.Engine;

/// <summary>Stands in for a phone's keyboard: while it is open the real keys edit its text, which the caller shows.</summary>
public sealed class OnScreenKeyboard
{
    readonly TextEditor m_editor;

    OnScreenKeyboard(string text) => m_editor = new TextEditor { Text = text, HasFocus = true, Updated = OnEdited };

    public string Text
    {
        get => m_editor.Text;
        set => m_editor.Text = value;
    }

    /// <summary>Enter or Escape was pressed, it was closed, or something else took the keys.</summary>
    public bool Done => !m_editor.HasFocus;

    public static OnScreenKeyboard Open(string text = "") => new(text);

    public void Close() => m_editor.HasFocus = false;

    void OnEdited()
    {
        // No caret is shown, so it must not wander.
        m_editor.Caret = Text.Length;
        if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Escape))
            Close();
    }
}
