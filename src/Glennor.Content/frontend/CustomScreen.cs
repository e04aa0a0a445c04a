/*
 * Lays out the modal panel for the custom mode: two pages of settings, a row of buttons at the
 * foot and a question before erasing. Nothing here handles a click; widgets get names, and the
 * code behind the panel has to attach its behaviour by them, so renaming one breaks that link.
 * Register makes the skin available under the panel's class name, and Skin builds it by calling
 * one method for each page.
 */
namespace Glennor.Content;

/// <summary>The skin of the custom mode's panel.</summary>
public static class CustomScreen
{
    /// <summary>
    /// Leaves 40 on either side of the window, which is 980 wide.
    /// </summary>
    const float RowWidth = 900;

    public static SceneObject Skin => WidgetKit.Modal(nameof(CustomPanel), skin =>
    {
        // Places count from the middle of the parent with y upwards. The window, set 25 low, runs
        // from 285 down to -335, which leaves room for the buttons at -288.
        skin.Dialog("Window", Place.Center(980, 620, y: -25), "Custom mode");
        skin.Button("CustomSettingButton", "Switches", Place.Center(210, 54, -345, 205), icon: Art.IconGear);
        skin.Button("CustomPlayerButton", "My skier", Place.Center(210, 54, -120, 205), icon: Art.IconBrush);
        skin.Button("CustomUserButton", "Account", Place.Center(210, 54, 345, 205), Palette.Plum, Art.IconPerson);
        // This page and the next lie over the same area and neither is hidden here, so the panel
        // has to choose which one shows.
        Switches(skin.Group("CustomSettingPanel"));
        Files(skin.Group("CustomPlayerPanel"));
        skin.Button("HomeButton", "Done", Place.Center(210, 56, 345, -288), Palette.Ember, Art.IconTick).Shortcuts = [Key.Escape];
        skin.Button("GoLinkButton", "Our channel", Place.Center(230, 44, 110, -288), icon: Art.IconGlobe);
        skin.Button("DeleteDataButton", "Erase all progress now", Place.Center(330, 44, -285, -288), Palette.Berry, Art.IconTrash);
        // Starts hidden, so that erasing takes a second, separate press after the button above.
        EraseQuestion(skin.Group("EraseQuestion").Hidden());
    });

    /// <summary>
    /// Passes a function, so the skin is built when the resource is asked for and not at this call,
    /// which must come before anything loads the panel.
    /// </summary>
    public static void Register() => Resources.Register(nameof(CustomPanel), () => Skin);

    static void Switches(Widget page)
    {
        // A row is only a backdrop: its controls are placed on the page at matching heights, so
        // both must move together. This one spans 60 to 156, the next -105 to 45 and the last -216
        // to -120, with gaps of 15.
        Row(page, "Coins", Art.IconCoin, 108, 96);
        page.Toggle("InfiniteCoinToggle", "Bottomless purse: spend coins you haven't earned", Place.Center(760, 50, 40, 108));

        Row(page, "Score", Art.IconStarGold, -30, 150);
        page.Label("Multiplier", "Multiply the points for distance by", Place.Center(440, 36, -120, 8), anchor: TextAnchor.MiddleLeft);
        // Gives toggles at x = -265, -110 and 45. The name takes the bare number, as in
        // FractionX1000, while the label groups the digits.
        foreach (var (i, factor) in new[] { 10, 100, 1000 }.Index())
            page.Toggle($"FractionX{factor}", $"{factor:N0}", Place.Center(150, 50, -265 + 155 * i, -52));
        page.Label("GameScoreMultiplierText", "", Place.Center(290, 40, 285, -38), anchor: TextAnchor.MiddleRight, color: Palette.Gold);
        page.Label("MultiplierEnglish", "Score multiplier", Place.Center(290, 30, 285, -70), WidgetKit.SmallSize, TextAnchor.MiddleRight,
            Palette.Ice);

        Row(page, "Ground", Art.IconMountain, -168, 96);
        page.Toggle("OriginalMap", "Classic snow on Pine Ridge, from the next time it loads", Place.Center(760, 50, 40, -168));
    }

    static void EraseQuestion(Widget question)
    {
        // Covers the whole panel and blocks the pointer, so that nothing beneath can be pressed
        // while the question is open.
        var shade = question.Add("Shade", new Image { Color = Palette.Ink.WithAlpha(0.55f), BlocksPointer = true, IsModal = true, Place = Place.Fill() });
        var box = shade.Dialog("Box", Place.Center(620, 300, y: -10), "Erase it all?");
        box.Label("Question", "Every profile on this computer, with its coins, items and challenges, goes for good.",
            Place.Center(540, 100, y: 20));
        // Escape gives the harmless answer. Done on the panel beneath has the same shortcut, so
        // the question relies on its modal shade to keep the two apart.
        box.Button("KeepButton", "Keep it", Place.Center(220, 56, -130, -95), Palette.Pine, Art.IconBack).Shortcuts = [Key.Escape];
        box.Button("EraseButton", "Erase", Place.Center(220, 56, 130, -95), Palette.Berry, Art.IconTrash);
    }

    static void Row(Widget page, string name, Picture icon, float y, float height) =>
        page.Box(name, Place.Center(RowWidth, height, y: y), Palette.Dusk).Picture("Icon", icon, Place.At(TextAnchor.MiddleLeft, 56, 56, x: 26));

    static void Files(Widget page)
    {
        var skin = page.Box("TexturePanel", Place.Center(RowWidth, 108, y: 110), Palette.Dusk);
        FileRow(skin, "Skin", "skin.png", fieldWidth: 370);
        skin.Picture("Image", Art.PlayerSkierDefault, Place.At(TextAnchor.MiddleRight, 100, 96, x: -12));

        var sounds = page.Group("AudioPanel");
        foreach (var (i, title) in new[] { "Hit sound", "Get-up sound", "Flip flame" }.Index())
        {
            // Rows are numbered from 1 and sit at y = 14, -62 and -138, with 8 between them.
            var row = sounds.Box($"Audio_{i + 1}", Place.Center(RowWidth, 68, y: 14 - 76 * i), Palette.Dusk);
            FileRow(row, title, "name, no .wav", fieldWidth: 240);
            row.Dropdown("Dropdown", Place.At(TextAnchor.MiddleLeft, 122, 48, x: 458), "WAV", "MP3");
            // Each row has its own AudioSource, held by its play button.
            row.IconButton("AudioPlay", Art.IconSound, Place.At(TextAnchor.MiddleRight, 48, 48, x: -38, y: 2)).Owner.Add(new AudioSource());
        }

        page.Label("FolderText", "", Place.Center(RowWidth, 64, y: -214), WidgetKit.SmallSize, color: Palette.Ice);
    }

    /// <summary>
    /// The field starts at 210 and the Load button at 592. A width of 370 fills the space up to
    /// 580, while 240 ends at 450 and leaves room for the dropdown at 458. Child names repeat from
    /// row to row, so a lookup has to begin at the row.
    /// </summary>
    static void FileRow(Widget row, string title, string example, float fieldWidth)
    {
        row.Label("Title", title, Place.At(TextAnchor.MiddleLeft, 180, 48, x: 20), anchor: TextAnchor.MiddleLeft);
        row.InputField("InputField", example, Place.At(TextAnchor.MiddleLeft, fieldWidth, 48, x: 210), limit: 100);
        row.Button("Button", "Load", Place.At(TextAnchor.MiddleLeft, 130, 46, x: 592, y: 2), Palette.Pine);
        // Hidden at first, to be shown once a file has been loaded.
        row.Picture("Loaded", Art.IconTick, Place.At(TextAnchor.MiddleLeft, 36, 36, x: 736), Palette.Gold).Hidden();
    }
}
