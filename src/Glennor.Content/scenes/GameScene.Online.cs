namespace Glennor.Content;

// Online play: its way in from the title, and the scene of rooms, quick matches and races.
public static partial class GameScene
{
    public static void BuildOnline(SceneObject root)
    {
        var session = Build(root, online: true);
        var driver = root.Child(nameof(GameMain));
        driver.Tag = nameof(GameMain);
        driver.Add(new GameMain());
        driver.Add(new NewBehaviourScript { gradientTexture = Gradient });
        var ping = root.Child("Ping");
        ping.Add(new _Ping { IP = WebService.Address?.GameHost ?? "" });
        ping.Add(new WebServicePing());
        StartLamp.Instantiate(root);

        var screens = session.Owner;
        List<GUITransitionAnimator>[] titleOnly =
        [
            session.onInitialiseShowTransitions, session.onTutorialsShowingHideTransitions, session.onShopHiddenTransitions,
            session.onStartHideTransitions,
        ];
        var menu = screens.Child("OnlineMenu").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Title, visible: true).In(titleOnly);
        // Above the chat strip, as wide as each other, and with one size of caption: the one at which "Quick match" fits.
        const float Width = 8.8f, Y = 6.3f, Caption = 0.9f;
        menu.TextButton<GUIRoomListButton>("Rooms", "Rooms", Width, -Width / 2 - 0.4f, Y, Palette.Ember, Art.IconPodium, 2.6f, Caption)
            .clickOnEnterPress = true;
        var match = menu.TextButton<GUIMatchButton>(
            "QuickMatch", "Quick match", Width, Width / 2 + 0.4f, Y, Palette.Sky, Art.IconPlay, 2.6f, Caption);
        match.transitionAnimator = menu.Require<GUITransitionAnimator>();
        AddRaceCard(root, menu);

        var corner = screens.Child("OnlineQuit").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Title, visible: true).In(titleOnly);
        var quit = corner.IconButton<GUIOnlineQuit>("Quit", Art.IconExit, -TileMargin + 0.35f, -1.6f, Palette.Slate, 2.2f, "Leave");
        quit.transitionAnimator = corner.Require<GUITransitionAnimator>();
        quit.clickOnBackPress = true;
    }

    /// <summary>
    /// A lamp beside the start, with the edge of its light drawn from the lantern down to the snow. The outline starts from
    /// its object's own position, so the template stays at the origin and its pieces stand where the world has them. The
    /// light leans down and towards the camera, which sees the cone from the side.
    /// </summary>
    public static SceneObject StartLamp => Template.Of("StartLamp", o =>
    {
        const float X = 5;
        const float LanternHeight = 2.45f;

        // Below the level by this much, a reach of three comes down by 2.4, onto the snow.
        const float Lean = 53.13f;
        Scenery.Show(o.Child("Lamp", X), Art.RaceLamp, 1, Scenery.Behind);
        var light = o.Child("Light", X, LanternHeight);
        light.LocalRotation = Rotations.Euler(Lean, 180, 0);
        var glow = Color.Hex(0xFDD874, 0.9f);
        light.Add(new LineRenderer { SharedMaterial = Art.RibbonSoft.Material, startColor = glow, endColor = glow, sortingOffset = -0.05f });
        light.Add<Scope>();

        // Where the light lands: as near the camera as the cone's rim, and drawn just behind its outline.
        var pool = o.Sprite(Art.PropGlow, 0.9f, 3.6f, X, 0.05f, -1.7f, "Pool", glow).Owner.Require<MeshRenderer>();
        pool.sortingOffset = 1.7f - 0.04f;
    });

    // From the sky's ice to the dusk of the valley.
    static Texture Gradient => new("OnlineGradient", 4, 1, () => [.. new[] { Palette.Ice, Palette.Sky, Palette.Slate, Palette.Dusk }
        .SelectMany(color => new[] { color.R, color.G, color.B, 1f }).Select(channel => (byte)(channel * 255))]);

    static void AddMultiplayerButton(SceneObject modes)
    {
        var online = modes.IconButton<GUIMultiplayerButton>("MultiplayerButton", Art.IconGlobe, -TileMargin, 8.85f, Palette.Plum,
            TileSize, "Online");
        online.normalOffset = online.pulseOffset = Vector3.Zero;
    }
}
