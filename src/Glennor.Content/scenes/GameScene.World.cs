/*
 * Adds the two cameras, the slope with its skier manager, and the music and sounds, and stores in
 * the session what it needs of them. AddCameras has to run before the screens, because the lives
 * counter reads guiCamera as it is built. AddWorld runs after the screens. AddGuiCamera is public
 * because the start screen and launcher use it as well.
 */
namespace Glennor.Content;

// The cameras, the slope and its sounds.
public static partial class GameScene
{
    /// <summary>
    /// A size of 10 shows 10 units above and below the centre, 20 in all. Positions on the screens
    /// are worked out from that height, so changing it shifts every layout.
    /// </summary>
    public static Camera AddGuiCamera(SceneObject root) => root.Child("GUICamera").Add(new Camera
    {
        orthographic = true,
        orthographicSize = 10,
        farClip = 100,
        cullingMask = Layers.GuiViewMask,
        order = 1,
    });

    static void AddCameras(SceneObject root, SkiGameManager session)
    {
        var main = root.Child("Main Camera");
        main.Tag = Camera.MainTag;
        main.Add(new Camera { fieldOfView = 40, cullingMask = Layers.WorldMask, background = Palette.Ice });
        // On the ground the offsets stand 48 to 52 back from the slope, in the air 88, which takes
        // in far more of it during a jump.
        main.Add(new FollowCamera
        {
            audioListener = root.Child("AudioListener").Add<AudioListener>(),
            idleOffset = new Vector3(4, 3, -38),
            shopOffset = new Vector3(0, 12, -34),
            groundOffsetFar = new Vector3(15.5f, 0.5f, -48),
            groundOffsetClose = new Vector3(11.5f, 1, -52),
            airOffsetFar = new Vector3(27, -13, -88),
            airOffsetClose = new Vector3(21, -12, -88),
            terrainHeightMin = 3,
            terrainHeightMax = 45,
            avalancheCloseDistance = 18,
            avalancheFarDistance = 42,
            lookAheadDistance = 26,
            offsetFilter = 2,
        });

        session.guiCamera = AddGuiCamera(root);
        session.guiLayerMask = Layers.GuiMask;
        // WorldGui, Popup and Ray are layer numbers and must be shifted into a mask: a layer 5
        // would give 32. GuiMask above is a mask already.
        session.worldGuiLayerMask = 1 << Layers.WorldGui;
        session.popupGuiLayerMask = 1 << Layers.Popup;
        session.guiCamera.Owner.Add(new RayTarget { m_Camera = session.guiCamera, mask = 1 << Layers.Ray });
    }

    static void AddWorld(SceneObject root, SkiGameManager session)
    {
        WorldScene.Build(root);
        root.Child("PlayerSkierManager").Add<PlayerSkierManager>();
        session.avalanchePrefab = Avalanches.Game;
        session.backgroundAvalanchePrefabs = Avalanches.Backgrounds;
        session.sleepingEffect = Players.TitleBed;
        session.bestDistanceSign = SpawnRules.BestDistanceSign;
        // Takes the first bundle of the trail, so that list must not be empty. The online slope is
        // assigned whole.
        session.Slope_01 = Trails.PineRidge.bundles[0];
        session.Slope_01Online = Trails.RaceCourse;

        session.titleMusic = Sounds.TitleMusic;
        session.gameMusic = Sounds.GameMusic;
        session.shopMusic = Sounds.ShopMusic;
        session.startSound = Sounds.Start;
        session.finishStings = Sounds.FinishStings;
        session.gui_item_startingskier_yeti = new(Sounds.YetiCall, [Sounds.YetiCall.clip!, Sounds.YetiRadio.clip!]);

        // The whump of the snow closing over the skier. It starts, silent, with the scene, so that nothing is fetched then.
        var buried = root.Child("Buried").Add(new AudioSource { Clip = Sounds.Buried.clip, PlayOnAwake = true });
        var whump = buried.Owner.Add<PreloadedAudioSource>();
        // The sound goes through the preloaded wrapper, as the source itself has already been
        // started with the scene. The event's argument is not needed.
        session.OnDieByAvalanche += _ => whump.Play();
    }
}
