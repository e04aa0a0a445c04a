using System.Runtime.InteropServices;

namespace Glennor.Desktop;

/// <summary>Hands the window's events to the engine one by one. Polling the buttons instead would lose quick clicks.</summary>
sealed class WindowEvents(GameLoop loop, Display display)
{
    const int KeyWithoutCharacter = 1 << 30;

    bool m_paused;
    bool m_typing = true;

    /// <summary>Takes all that has happened; false once the window was asked to close.</summary>
    public bool Pump()
    {
        FollowTyping();
        while (Sdl.SDL_PollEvent(out var next) != 0)
        {
            if (next.Type == Sdl.Quit)
                return false;
            Handle(next);
        }

        return true;
    }

    /// <summary>An input method is let in only for text, or it would take the space bar for itself in a run.</summary>
    void FollowTyping()
    {
        if (m_typing == Input.IsTyping)
            return;
        m_typing = Input.IsTyping;
        if (m_typing)
            Sdl.SDL_StartTextInput();
        else
            Sdl.SDL_StopTextInput();
    }

    unsafe void Handle(Sdl.Event happened)
    {
        switch (happened.Type)
        {
            case Sdl.MouseMotion:
                Input.QueueMove(PointOf(happened));
                break;
            case Sdl.MouseDown or Sdl.MouseUp when happened.Button == Sdl.LeftButton:
                Input.QueuePointer(PointOf(happened), happened.Type == Sdl.MouseDown);
                break;
            case Sdl.MouseWheel:
                Input.QueueWheel(happened.WheelY);
                break;
            case Sdl.KeyDown or Sdl.KeyUp:
                HandleKey(happened.KeyCode, happened.Type == Sdl.KeyDown, happened.Modifiers);
                break;
            case Sdl.TextInput:
                Input.QueueText(Marshal.PtrToStringUTF8((nint)(&happened.FirstTextByte))!);
                break;
            case Sdl.WindowEvent when happened.WindowChange == Sdl.SizeChanged:
                display.FitWindow();
                break;
            case Sdl.WindowEvent when happened.WindowChange is Sdl.FocusLost or Sdl.FocusGained:
                SetPaused(happened.WindowChange == Sdl.FocusLost);
                break;
        }
    }

    void SetPaused(bool paused)
    {
        if (m_paused != paused)
            loop.SetPaused(m_paused = paused);
    }

    static void HandleKey(int code, bool down, ushort modifiers)
    {
        // A shortcut's letter may well be let go after its modifier. Ctrl with Alt is how some keyboards type symbols.
        var isCommand = (modifiers & Sdl.CommandKeys) != 0 && (modifiers & Sdl.AltKeys) == 0;
        if ((KeyOf(code) ?? (isCommand || !down ? ShortcutOf(code) : null)) is { } key)
            Input.QueueKey(key, down);
    }

    static Vector2 PointOf(in Sdl.Event happened) => new(happened.X + 0.5f, Screen.Height - happened.Y - 0.5f);

    static Key? KeyOf(int code) => code switch
    {
        '\e' => Key.Escape,
        '\r' or (KeyWithoutCharacter | 88) => Key.Enter,
        ' ' => Key.Space,
        '\t' => Key.Tab,
        '\b' => Key.Backspace,
        '\x7F' => Key.Delete,
        KeyWithoutCharacter | 74 => Key.Home,
        KeyWithoutCharacter | 77 => Key.End,
        KeyWithoutCharacter | 79 => Key.Right,
        KeyWithoutCharacter | 80 => Key.Left,
        KeyWithoutCharacter | 81 => Key.Down,
        KeyWithoutCharacter | 82 => Key.Up,
        _ => null,
    };

    static Key? ShortcutOf(int code) => code switch
    {
        'v' => Key.Paste,
        'c' => Key.Copy,
        'x' => Key.Cut,
        'a' => Key.SelectAll,
        _ => null,
    };
}
