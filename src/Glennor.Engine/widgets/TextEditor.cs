using System.Globalization;

namespace Glennor.Engine;

/// <summary>
/// One line of text and a caret, changed by the keyboard while it has the focus. Only one has the focus at a time.
/// </summary>
sealed class TextEditor
{
    /// <summary>Keeps a paste of a whole book from stalling the game.</summary>
    const int LongestText = 1000;

    string m_text = "";

    public static TextEditor? Focused
    {
        get;
        set
        {
            field = value;
            Input.IsTyping = value is not null;
        }
    }

    public string Text
    {
        get => m_text;
        set
        {
            if (m_text != value)
                (m_text, Caret, AllSelected) = (value, value.Length, false);
        }
    }

    public int Caret { get; set; }
    public bool AllSelected { get; set; }

    /// <summary>0 sets no limit of its own.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>A secret cannot be copied out.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Called in each frame in which it has the focus, after the keys have been applied.</summary>
    public Action? Updated { get; init; }

    public bool HasFocus
    {
        get => Focused == this;
        set
        {
            if (value || HasFocus)
                Focused = value ? this : null;
        }
    }

    int Before => Caret > 1 && char.IsSurrogatePair(m_text, Caret - 2) ? Caret - 2 : Math.Max(0, Caret - 1);
    int After => Caret + StringInfo.GetNextTextElementLength(m_text, Caret);

    public void TakeKeys()
    {
        Insert(Input.TypedText);
        if (Input.KeyDown(Key.Paste))
            Insert(Application.Platform.Clipboard);
        if ((Input.KeyDown(Key.Copy) || Input.KeyDown(Key.Cut)) && AllSelected && !IsSecret)
            Application.Platform.Clipboard = m_text;
        if (Input.KeyDown(Key.Backspace))
            Replace(Before, Caret, "");
        if (Input.KeyDown(Key.Delete) || (Input.KeyDown(Key.Cut) && AllSelected))
            Replace(Caret, After, "");
        if (Input.KeyDown(Key.SelectAll))
            AllSelected = true;

        MoveOn(Key.Left, AllSelected ? 0 : Before);
        MoveOn(Key.Right, AllSelected ? m_text.Length : After);
        MoveOn(Key.Home, 0);
        MoveOn(Key.End, m_text.Length);
        Updated?.Invoke();
    }

    void MoveOn(Key key, int caret)
    {
        if (Input.KeyDown(key))
            (Caret, AllSelected) = (caret, false);
    }

    void Insert(string typed)
    {
        if (typed.Length == 0)
            return;

        var room = (CharacterLimit > 0 ? CharacterLimit : LongestText) - (AllSelected ? 0 : m_text.Length);
        var kept = string.Concat(typed.Where(character => !char.IsControl(character)).Take(room));
        Replace(Caret, Caret, kept.Length > 0 && char.IsHighSurrogate(kept[^1]) ? kept[..^1] : kept);
    }

    void Replace(int from, int to, string with)
    {
        if (AllSelected)
            (from, to, AllSelected) = (0, m_text.Length, false);
        m_text = string.Concat(m_text.AsSpan(0, from), with, m_text.AsSpan(to));
        Caret = from + with.Length;
    }
}
