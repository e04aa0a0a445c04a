/*
 * Builds the panels of the online scene, the bare racer object and the name tag, and registers a
 * factory for each with Resources. The properties lay out widgets whose changing texts start
 * blank, to be filled while the game runs. Where a panel lists things, it holds one hidden row
 * beside a scroll list. Standing makes that row for both the race and its result, so the two show
 * rank, name and metres alike. Register has to run before a panel is asked for by name.
 */
using Glennor.Protocol;

namespace Glennor.Content;

/// <summary>The skins of the online scene: chat, rooms, the quick match, the race, its result, pause and a lost link.</summary>
public static class PlayScreens
{
    /// <summary>
    /// Height of the rows in the room list, the room, the quick match and the result. The race's
    /// own list uses a lower row of 44.
    /// </summary>
    const float RowHeight = 60;

    /// <summary>Each racer's colour, on the progress bars and the name tags, the local racer's first.</summary>
    static Color[] RacerColors => [Palette.Ember, Palette.Sky, Palette.Pine, Palette.Plum];

    public static SceneObject Chat => WidgetKit.Overlay(nameof(ChatPanel), skin =>
    {
        // The height of 0 is only a start: FitsContent lets the line grow with its text, so a long
        // message can wrap.
        skin.Label("ChatText", "", Place.Top(0), WidgetKit.SmallSize, TextAnchor.UpperLeft).Hidden().FitsContent = true;

        // Spans 130 to 570 across and 18 to 148 up. The open chat in MainPanel spans 18 to 578 and
        // 18 to 488 from the same corner, so it covers the strip whole.
        var strip = skin.Tile("MinimizPanel", Place.At(TextAnchor.LowerLeft, 440, 130, 130, 18), Palette.Glass);
        var lines = strip.ScrollList(Place.Fill(8, 8, 60, 8), followsEnd: true, color: Color.Clear);
        lines.Spacing = 2;

        // A press anywhere on the strip opens the chat.
        lines.Owner.GetComponentInParent<ScrollView>()!.BlocksPointer = false;
        strip.Picture("Open", Art.IconPencil, Place.At(TextAnchor.LowerRight, 40, 40, -10, 10), Palette.Ice);

        var main = skin.Dialog("MainPanel", Place.At(TextAnchor.LowerLeft, 560, 470, 18, 18), "Chat");
        // The bottom margin of 84 clears the input field and the send button, which reach up to 18
        // + 52 = 70. Keep it above that if they grow.
        main.ScrollList(Place.Fill(20, 80, 20, 84), followsEnd: true).Spacing = 4;
        // The limit is the Service's own constant, so the field stops at the length the protocol
        // names.
        main.InputField("InputField", "Say something and press Enter", Place.At(TextAnchor.LowerLeft, 380, 52, 20, 18),
            limit: Service.MaxChatLength);
        main.Button("ChatSendButton", "Send", Place.At(TextAnchor.LowerRight, 130, 52, -20, 18), Palette.Pine, Art.IconNext);
        main.IconButton("Takeback_Btn", Art.IconDown, Place.At(TextAnchor.UpperRight, 56, 56, -14, -16), Palette.Slate);
    });

    public static SceneObject RoomList => WidgetKit.Modal(nameof(RoomListPanel), skin =>
    {
        var room = skin.Box("Room", Place.Top(RowHeight), Palette.Dusk).Hidden();
        room.Label("IdText", "", Place.At(TextAnchor.MiddleLeft, 80, 44, 12), color: Palette.Gold);
        room.Label("DescribeText", "", Place.At(TextAnchor.MiddleLeft, 420, 44, 100), anchor: TextAnchor.MiddleLeft).Wraps = false;
        room.Picture("People", Art.IconPerson, Place.At(TextAnchor.MiddleRight, 30, 30, -270), Palette.Ice);
        room.Label("PlayerCountText", "", Place.At(TextAnchor.MiddleRight, 80, 44, -186), anchor: TextAnchor.MiddleLeft);
        room.Button("JoinButton", "Join", Place.At(TextAnchor.MiddleRight, 160, 46, -12), Palette.Pine, Art.IconPlay);
        // Has the same size and place as JoinButton, so a row can show either without shifting.
        // Neither is hidden here: whoever fills the row has to choose.
        var racing = room.Box("NoJoinButton", Place.At(TextAnchor.MiddleRight, 160, 46, -12), Palette.Slate, 23);
        racing.Label("Text", "Racing", Place.Fill(4), WidgetKit.SmallSize);

        var window = skin.Dialog("BackGround", Place.Center(860, 600), "Rooms");
        window.Group("Rooms").ScrollList(Place.Fill(30, 84, 30, 100));
        window.Label("Empty", "", Place.Center(600, 40, y: 0), color: Palette.Ice);
        window.Button("CreateButton", "Open a room", Place.At(TextAnchor.LowerRight, 250, 58, -30, 24), Palette.Ember, Art.IconPencil);
        window.Button("ReflashButton", "Look again", Place.At(TextAnchor.LowerLeft, 230, 58, 30, 24), Palette.Sky, Art.IconRestart);
        window.CloseButton("CloseButton");
    });

    public static SceneObject AddRoom => WidgetKit.Modal(nameof(AddRoomPanel), skin =>
    {
        var window = skin.Dialog("BackGround", Place.Center(680, 400), "Open a room");
        window.Label("DescribeTitle", "Name", Place.Center(160, 52, -220, 60), anchor: TextAnchor.MiddleRight);
        window.InputField("Describe", "what is it for?", Place.Center(400, 52, 80, 60), limit: Service.MaxDescriptionLength);
        window.Label("PeopleTitle", "Racers", Place.Center(160, 52, -220, -16), anchor: TextAnchor.MiddleRight);
        // The choice is a position in this list, counted from 0, so 1 starts on "Up to four".
        // Reordering the entries changes what a stored position means.
        window.Dropdown("PeopleNub", Place.Center(400, 52, 80, -16), "Two", "Up to four", "Six (rooms hold four)").Value = 1;
        window.Button("OkBtn", "Open", Place.Center(220, 58, 0, -120), Palette.Pine, Art.IconTick).Shortcuts = [Key.Enter];
        window.CloseButton("Close");
    });

    public static SceneObject Room => WidgetKit.Modal(nameof(RoomPanel), skin =>
    {
        var row = skin.Box("PlayerItem", Place.Top(RowHeight), Palette.Dusk).Hidden();
        row.Picture("Face", Art.IconPerson, Place.At(TextAnchor.MiddleLeft, 36, 36, 16), Palette.Ice);
        row.Label("NameText", "", Place.At(TextAnchor.MiddleLeft, 380, 44, 66), anchor: TextAnchor.MiddleLeft).Wraps = false;
        row.Label("Owner", "", Place.At(TextAnchor.MiddleRight, 200, 44, -16), anchor: TextAnchor.MiddleRight, color: Palette.Gold);

        // The rest is added to the skin, not to this dialog. The positions still fit because both
        // are centred on the same point; moving the window means moving them too.
        skin.Dialog("Window", Place.Center(760, 580), "Room");
        skin.Label("RMText", "", Place.Center(300, 40, -200, 190), anchor: TextAnchor.MiddleLeft, color: Palette.Gold);
        skin.Label("RoomNum", "", Place.Center(60, 40, 320, 190)).Hidden();
        skin.Label("Waiting", "Two to four racers. The owner starts the race.", Place.Center(660, 36, 0, 150), WidgetKit.SmallSize,
            color: Palette.Ice);
        skin.Group("PlayerPanel").ScrollList(Place.Center(660, 290, y: -10));
        // Starts hidden, since only the owner may start the race; it has to be shown for the
        // owner.
        skin.Button("StartButton", "Start the race", Place.Center(280, 60, 150, -220), Palette.Ember, Art.IconPlay).Hidden();
        skin.Button("Button", "Leave", Place.Center(200, 60, -200, -220), Palette.Slate, Art.IconExit).Shortcuts = [Key.Escape];
    });

    public static SceneObject Match => WidgetKit.Modal(nameof(MatchPanel), skin =>
    {
        skin.Dialog("Window", Place.Center(620, 520), "Quick match");
        skin.Label("Looking", "Finding three rivals...", Place.Center(520, 40, y: 170), color: Palette.Ice);
        var panel = skin.Group("PlayerPanel");
        var row = panel.Box("Grid", Place.Top(RowHeight), Palette.Dusk).Hidden();
        row.Picture("Face", Art.IconPerson, Place.At(TextAnchor.MiddleLeft, 36, 36, 16), Palette.Ice);
        row.Label("Text", "", Place.At(TextAnchor.MiddleLeft, 400, 44, 66), anchor: TextAnchor.MiddleLeft);
        // The player and three rivals take 4 x 60 = 240 of the 280, so they show without scrolling
        // while the gaps stay within 40 in all.
        panel.ScrollList(Place.Center(520, 280, y: -10));
        skin.Button("Button", "Stop", Place.Center(200, 58, y: -200), Palette.Slate, Art.IconClose).Shortcuts = [Key.Escape];
    });

    public static SceneObject Race => WidgetKit.Overlay(nameof(CSPanel), skin =>
    {
        // Between the score and the coins, also in a 4:3 window.
        var bars = skin.Group("Progress", Place.At(TextAnchor.UpperCenter, 390, 200, -34, -14));
        // Names count from 1 and places from 0: Player_1 sits at -24 and Player_4 at -24 - 46 * 3
        // = -162, which ends at 174 within the group's 200. A fifth colour would add a bar that
        // runs out below.
        foreach (var (i, color) in RacerColors.Index())
        {
            // The knob in the racer's colour too, and the name light with a dark edge, as the run's other numbers are.
            var bar = bars.Slider($"Player_{i + 1}", Place.At(TextAnchor.UpperCenter, 360, 12, 0, -24 - 46 * i), color, knob: 24);
            // Handle is there because the slider was made with a knob. The name hangs on the knob,
            // not on the bar, so it travels along with the racer's progress.
            var knob = (Image)bar.Handle!;
            (knob.Color, knob.Rim, knob.RimColor) = (color, 3, Palette.Snow);
            var name = knob.Label("NameText", "", Place.Center(220, 28, y: 22), WidgetKit.SmallSize);
            (name.Outline, name.OutlineColor) = (0.16f, Palette.Ink);
        }

        // The bars end 15 short of the group's right edge and the flag begins 10 short of it, so
        // it stands just past their end, beside the first bar.
        bars.Picture("Flag", Art.IconFlag, Place.At(TextAnchor.UpperRight, 28, 28, 18, -12), Palette.Ink);
        // Below the coins and the Gemlets that show under them at the start.
        var list = skin.Group("PlayerList", Place.At(TextAnchor.UpperRight, 360, 300, -14, -170));
        Standing(list.Box("Gird", Place.Top(44), Palette.Glass), statusWidth: 0).Hidden();
        list.ScrollList(Place.Fill(), color: Color.Clear).Spacing = 4;
    });

    public static SceneObject Result => WidgetKit.Modal(nameof(ResultPanel), skin =>
    {
        var window = skin.Dialog("BackGround", Place.Center(820, 560), "Results");
        // The initializer runs before the outer Add, so the AudioSource joins the window first and
        // Player_Grid arrives with its source and clips set. SpatialBlend 0 keeps the sound
        // equally loud wherever the listener is.
        window.Owner.Add(new Player_Grid
        {
            Source = window.Owner.Add(new AudioSource { SpatialBlend = 0, Volume = 0.8f }),
            Clips = [.. new[] { Sounds.SkierCheer, Sounds.SkierYodel, Sounds.PartnerCheer }.Select(sound => sound.clip!)],
        });
        // Here the row gets a status text 230 wide, which the list shown during the race leaves
        // out.
        Standing(window.Box("Grid", Place.Top(RowHeight), Palette.Dusk), statusWidth: 230).Hidden();
        window.ScrollList(Place.Fill(30, 90, 30, 110));
        window.Button("OkBtn", "OK", Place.At(TextAnchor.LowerCenter, 220, 58, 0, 26), Palette.Pine, Art.IconTick).Shortcuts =
            [Key.Enter, Key.Escape];
    });

    public static SceneObject Pause => WidgetKit.Modal(nameof(PausePanel), skin =>
    {
        skin.Dialog("Window", Place.Center(620, 380), "Paused");
        skin.Label("Note", "The race goes on while you are here.", Place.Center(520, 40, y: 60), color: Palette.Ice);
        skin.Button("ResumeButton", "Back to the race", Place.Center(300, 60, y: -20), Palette.Pine, Art.IconPlay).Shortcuts = [Key.Escape];
        // Has no shortcut, unlike the button above: Escape goes back to the race, and leaving it
        // takes a press on this button.
        skin.Button("HomeButton", "Leave the race", Place.Center(300, 60, y: -100), Palette.Slate, Art.IconExit);
    });

    /// <summary>
    /// Offers no button and no shortcut, so the player can't dismiss it; the code that shows it
    /// must take it away. Its name is a plain string that has to match the one in Register.
    /// </summary>
    public static SceneObject Waiting => WidgetKit.Modal("LoadPanel(Ping)", skin =>
    {
        skin.Dialog("Window", Place.Center(460, 220), "One moment");
        skin.Label("Text", "Waiting for the game server…", Place.Center(400, 60, y: -10), color: Palette.Ice);
    });

    public static SceneObject Relink => WidgetKit.Modal(nameof(Game.Relink), skin =>
    {
        skin.Dialog("Window", Place.Center(660, 380), "Disconnected");
        skin.Label("Text", OnlineTexts.WithEnglish(OnlineTexts.NoServer), Place.Center(560, 100, y: 50));
        skin.Button("TitleButton", "Title screen", Place.Center(260, 60, 0, -100), Palette.Pine, Art.IconHome).Shortcuts =
            [Key.Enter, Key.Escape];
    });

    /// <summary>What each racer's object starts as.</summary>
    public static SceneObject Racer => Template.Of(SkiGameManager.RacerTemplate, _ => { });

    /// <summary>The name above a racer.</summary>
    public static SceneObject NameTag => Template.Of("GameName", tag =>
    {
        // Above the head and in front of every part of a racer, in the racer's colour.
        const float Height = 3.5f;
        // RacerColors makes a new array at each read, so one copy is kept for both uses. The first
        // colour is the local racer's, as on the progress bars.
        var colors = RacerColors;
        tag.Add(new GameNameFollow { racerColors = colors, ownColor = colors[0], ownScale = 1.3f, height = Height });
        // The shift of -1 in z is added to the position that Text has set. Assigning the vector
        // alone would drop the name from 3.5 to the racer's feet.
        var text = tag.Text("", 1, y: Height, name: "PlayerNameText").Outlined();
        (text.Outline, text.Owner.LocalPosition) = (0.16f, text.Owner.LocalPosition + new Vector3(0, 0, -1));
    });

    /// <summary>
    /// Each name must equal the one its skin is built with. The lambdas put off the building until
    /// Resources calls them, so registering makes no widgets.
    /// </summary>
    public static void Register()
    {
        Resources.Register(nameof(ChatPanel), () => Chat);
        Resources.Register(nameof(RoomListPanel), () => RoomList);
        Resources.Register(nameof(AddRoomPanel), () => AddRoom);
        Resources.Register(nameof(RoomPanel), () => Room);
        Resources.Register(nameof(MatchPanel), () => Match);
        Resources.Register(nameof(CSPanel), () => Race);
        Resources.Register(nameof(ResultPanel), () => Result);
        Resources.Register(nameof(PausePanel), () => Pause);
        Resources.Register(nameof(Game.Relink), () => Relink);
        Resources.Register("LoadPanel(Ping)", () => Waiting);
        Resources.Register(SkiGameManager.RacerTemplate, () => Racer);
        Resources.Register("GameName", () => NameTag);
    }

    /// <summary>
    /// Lays the columns out from the right: 10 of margin, the status if there is one, then 108 for
    /// the metres. The name's right margin is the sum, 118 + statusWidth: 118 in the race and 348
    /// in the result. Change one width and the others must follow.
    /// </summary>
    static Image Standing(Image row, float statusWidth)
    {
        // Marks the local racer's row. It fills the whole row and is added first, so that the
        // texts come over it.
        row.Box("Own", Place.Fill(), Palette.Ember.WithAlpha(0.55f), 16).Hidden();
        row.Label("RankText", "", Place.At(TextAnchor.MiddleLeft, 50, 40, 8), color: Palette.Gold);
        row.Label("NameText", "", Place.Fill(56, 0, 118 + statusWidth, 0), WidgetKit.SmallSize + 2, TextAnchor.MiddleLeft).Wraps = false;
        row.Label("MetersText", "", Place.At(TextAnchor.MiddleRight, 108, 40, -10 - statusWidth), WidgetKit.SmallSize + 2,
            TextAnchor.MiddleRight);
        // With a width of 0 no label is made at all, so code that fills the race's list can't
        // count on finding MatchStatusText.
        if (statusWidth > 0)
            row.Label("MatchStatusText", "", Place.At(TextAnchor.MiddleRight, statusWidth, 50, -10), WidgetKit.SmallSize,
                TextAnchor.MiddleRight, Palette.Ice);
        return row;
    }
}
