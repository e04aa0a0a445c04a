/*
 * Drives widgets through queued input, as a player would, and checks what they and the game make
 * of it. Each test builds its widgets with Add under one canvas, finds them on screen with
 * CentreOf, queues events with Click, Press or Input, and steps the game so that they take effect.
 * Queued input changes nothing until a step. Screen and Input are shared, so Dispose sets the
 * screen size back after each test.
 */
namespace Glennor.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly BareGame m_game = new();
    readonly Canvas m_canvas = new SceneObject("Canvas").Add(new Canvas());

    public WidgetTests() => Screen.Resize(1920, 1080);

    [Fact]
    public void A_press_on_a_widget_is_one_click_and_never_reaches_the_game()
    {
        var (clicks, gameSawFinger) = (0, false);
        // Looks at the input on every call the probe gets, and remembers a touch seen even once.
        new SceneObject("Game").Add(
            new Probe { onCall = (_, _) => gameSawFinger |= Input.FingerHeld || Input.Touches.Count > 0 });
        var button = Add(new Button { Place = Place.At(TextAnchor.UpperRight, 100, 40) });
        button.Clicked += () => clicks++;
        // The first click also destroys the button, so the second, at the same pixel, has only the
        // game to reach.
        button.Clicked += button.Owner.Destroy;

        Click(new Vector2(1900, 1060));
        Assert.Equal((1, false), (clicks, gameSawFinger));

        Click(new Vector2(1900, 1060));
        Assert.Equal((1, true), (clicks, gameSawFinger));
    }

    [Theory]
    [InlineData("slid off")]
    [InlineData("not interactable")]
    [InlineData("covered")]
    [InlineData("focus lost")]
    public void A_button_is_not_clicked_when(string reason)
    {
        var button = Add(new Button { Place = Place.Center(100, 40), Interactable = reason != "not interactable" });
        // A click would throw inside the game loop, which collects exceptions, so an empty
        // collection at the end proves there was none.
        button.Clicked += () => throw new InvalidOperationException();
        Add(new Image { BlocksPointer = reason == "covered" });

        Input.QueuePointer(CentreOf(button), down: true);
        m_game.Step();
        if (reason == "focus lost")
            m_game.Loop.SetPaused(true);
        Input.QueuePointer(reason == "slid off" ? Vector2.Zero : CentreOf(button), down: false);
        m_game.Step(2);

        Assert.Empty(m_game.Loop.Exceptions);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_within_its_ends_and_hidden_rows_take_no_clicks()
    {
        var view = Add(new ScrollView { Place = Place.Center(300, 200) });
        var viewport = Add(new Widget { ClipsChildren = true }, view);
        view.Content = Add(new ListLayout { Place = Place.Top(0), Spacing = 0 }, viewport);
        var rows = Enumerable.Range(0, 10).Select(_ => Add(new Toggle { Place = Place.Top(50) }, view.Content)).ToArray();

        // Ten rows of 50 in a view of 200: row 5 starts at 250, out of sight, so this click must
        // do nothing.
        Click(CentreOf(rows[5]));
        Input.QueuePointer(CentreOf(rows[3]), down: true);
        Input.QueueMove(CentreOf(rows[1]));
        m_game.Step(30);
        // The content has moved by two rows, so the centre of row 3 is now where row 1 was, which
        // is where the finger rests.
        Input.QueuePointer(CentreOf(rows[3]), down: false);
        m_game.Step(2);
        Assert.Equal(100, view.Offset, 1);

        // Scrolls far past the end; the offset must stop at 500 - 200 = 300, which brings row 9
        // into view.
        Input.QueueWheel(-100);
        m_game.Step();
        Click(CentreOf(rows[9]));
        Assert.Equal(300, view.Offset);
        Assert.Equal([rows[9]], rows.Where(row => row.IsOn));
    }

    [Fact]
    public void An_input_field_is_edited_at_its_caret_and_keeps_a_password_to_itself()
    {
        var field = Add(new InputField { Place = Place.Center(600, 50), IsPassword = true, CharacterLimit = 6 });
        m_game.Clipboard = "1\n2345";
        Click(CentreOf(field));

        Input.QueueText("雪a😀");
        // Backspace removes the whole emoji and Left puts the caret before "a". Pasting drops the
        // line break and, with two of six characters used, takes only "1234". Copying a password
        // leaves the clipboard as it was.
        Press(Key.Backspace, Key.Left, Key.Paste, Key.SelectAll, Key.Copy);
        Assert.Equal(("雪1234a", "••••••", "1\n2345"), (field.Text, field.Shown, m_game.Clipboard));

        // Everything is still selected, so the typed letter replaces it all.
        Input.QueueText("x");
        m_game.Step();
        Assert.Equal("x", field.Text);

        field.Owner.Destroy();
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void A_dropdown_opens_over_its_neighbours_and_closes_with_a_choice()
    {
        var row = Template.Of<Button>("Row", (o, button) =>
        {
            button.Place = Place.Top(40);
            o.Child("Text").Add(new Label());
        });
        var dropdown = Add(new Dropdown { Place = Place.Center(200, 40), Options = ["WAV", "MP3"], RowTemplate = row });
        dropdown.Caption = Add(new Label(), dropdown);
        // Reaches from 25 to 225 below the centre, just under the dropdown, so a click that fell
        // through the open list would switch it on.
        var neighbour = Add(new Toggle { Place = Place.Center(400, 200, y: -125) });

        Click(CentreOf(dropdown));
        Click(CentreOf(m_canvas.Owner.Find<Button>("Dropdown List/Rows/MP3")));
        m_game.Step();

        Assert.Equal((1, "MP3", false), (dropdown.Value, dropdown.Caption.Text, neighbour.IsOn));
        Assert.Null(m_canvas.Owner.Find("Dropdown List"));
    }

    [Fact]
    public void The_keyboard_keeps_the_space_bar_until_it_is_done()
    {
        var keyboard = OnScreenKeyboard.Open("Ann");
        // One press of the space bar arrives both as a key and as text; the key must not count as
        // a finger held in the game.
        Input.QueueKey(Key.Space, down: true);
        Input.QueueText(" B");
        m_game.Step();
        Assert.False(Input.FingerHeld);

        Press(Key.Enter);
        Assert.Equal(("Ann B", true, false), (keyboard.Text, keyboard.Done, Input.IsTyping));
    }

    /// <summary>
    /// Kind 0 fits the card as it is, kind 1 makes it grow without scrolling, and kind 2 fills the
    /// screen's height and has to scroll.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 1)]
    [InlineData(400, 2)]
    public void A_card_grows_to_show_its_text_whole_and_scrolls_only_past_the_screen(int lines, int kind)
    {
        var card = Add(new Image { Place = Place.Center(600, 350) });
        var view = Add(new ScrollView { Place = Place.Center(530, 164, y: 28) });
        var viewport = Add(new Widget { Place = Place.Fill(16, 10, 16, 10), ClipsChildren = true }, view);
        view.Content = Add(new ListLayout { Place = Place.Top(0) }, viewport);
        var text = Add(new Label { Place = Place.Top(144), FitsContent = true, FontSize = 26 }, view.Content);
        text.Text = string.Join('\n', Enumerable.Repeat("A line of the message", lines));
        var ok = Add(new Button { Place = Place.Center(200, 60, y: -108) });
        card.Owner.Add(new GrowsToFit { View = view, Grow = [card, view], Lower = [ok] });

        m_game.Step(2);
        // Bounds are read directly below, so the canvas is arranged once more after the card has
        // grown.
        m_canvas.Arrange();

        Assert.Equal(kind == 0, card.Bounds.Height == 350);
        Assert.Equal(kind == 2, view.CanScroll);
        Assert.InRange(card.Bounds.Height, 350, m_canvas.Bounds.Height);
        Assert.True(ok.Bounds.Max.Y <= viewport.Bounds.Y && ok.Bounds.Y >= card.Bounds.Y, "The button stays under the text, on the card.");
    }

    public void Dispose()
    {
        Screen.Resize(1280, 720);
        m_game.Dispose();
    }

    /// <summary>
    /// Gives the widget an object of its own, named after its type, under the parent or else the
    /// canvas.
    /// </summary>
    T Add<T>(T widget, Widget? parent = null) where T : Widget => (parent ?? m_canvas).Owner.Child(typeof(T).Name).Add(widget);

    Vector2 CentreOf(Widget widget)
    {
        // Bounds are in canvas units and may be out of date, so they are arranged first and then
        // scaled to the pixels that input uses.
        m_canvas.Arrange();
        return widget.Bounds.Center * m_canvas.PixelsPerUnit;
    }

    void Click(Vector2 pixel)
    {
        Input.QueuePointer(pixel, down: true);
        Input.QueuePointer(pixel, down: false);
        m_game.Step(2);
    }

    void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.QueueKey(key, down: true);
            Input.QueueKey(key, down: false);
        }

        // Each key makes two events, so this leaves a frame for each and one over: five keys get
        // 11 frames.
        m_game.Step(keys.Length * 2 + 1);
    }
}
