/*
 * Builds a window of sample widgets in an otherwise empty scene, without the real game's screens,
 * then works it as a user would before the picture. BuildSpecimen gives the widgets their names,
 * and Widgets finds them again by path, such as "Window/Name", so the two must change together.
 */
namespace Glennor.Playtest;

/// <summary>The message box, and a specimen of every widget.</summary>
static class WidgetShots
{
    [Shot("widgets")]
    static void Widgets(Photographer photographer)
    {
        using var game = TestGame.With(scene =>
        {
            scene.Child("Camera").Add(new Camera { background = Color.Hex(0x8EC5F0) });
            WidgetScene.Root.Instantiate(scene);
        });
        // The layers must exist before the specimen is put on one of them.
        PanelManager.Init();
        var specimen = WidgetKit.Modal("Specimen", BuildSpecimen).Instantiate(PanelManager.layers[PanelManager.Layer.Panel]);
        // The click gives the field the focus, without which the typed text would go nowhere.
        game.Click(specimen.Find<InputField>("Window/Name"));
        game.Type("滑雪者 Ann");
        // Left open for the picture, so that its choices show too.
        game.Click(specimen.Find<Dropdown>("Window/Format"));
        photographer.Snap();

        specimen.Destroy();
        game.Click(Vector2.Zero);
        Tip.Show("验证码发送失败！");
        photographer.Snap("tip");
    }

    static void BuildSpecimen(Widget skin)
    {
        var window = skin.Dialog("Window", Place.Center(960, 600), "Widgets");
        window.CloseButton();
        window.InputField("Name", "Name", Row(0));
        window.InputField("Password", "Password", Row(1), password: true).Text = "secret";
        window.Toggle("Toggle", "Double the coins", Row(2), isOn: true);
        window.Dropdown("Format", Row(3), "WAV", "MP3");
        window.Slider("Slider", Place.Center(400, 18, -235, -165), Palette.Ember, knob: 30).Value = 0.6f;
        window.Button("Play", "Play", Place.Center(190, 60, -340, -235), Palette.Pine, Art.IconPlay);
        window.Button("Off", "Not now", Place.Center(190, 60, -130, -235)).Interactable = false;
        // The two tabs span about 15 to 435 across, the same as the list beneath them, which is
        // 420 wide around 225.
        window.Tab("Shop", "Shop", Place.Center(205, 52, 117, 175), isOn: true);
        window.Tab("Bag", "Bag", Place.Center(205, 52, 332, 175));
        var list = window.ScrollList(Place.Center(420, 400, 225, -65));
        list.Paragraph("Notice", "Running text wraps, in English and in Chinese. 下载失败，请检查网络，或者下载地址是否正确");
        // Six rows of 64 and the paragraph are taller than the 400 of the list, so it has
        // something to scroll.
        for (var i = 1; i <= 6; i++)
            list.Button("Row", $"Room {i}", Place.Top(64), icon: Art.IconPeople);

        // Rows are 66 apart and 52 high, which leaves gaps of 14: their centres are at 175, 109,
        // 43 and -23.
        static Place Row(int index) => Place.Center(400, 52, -235, 175 - 66 * index);
    }
}
