/*
 * Runs the splash scene on one clock: OnCreate sets the frame rate, OnStart puts the row at its
 * start and books the scene load, and OnFrame moves the row until that load is due. With the
 * default values the row covers 20 units a second for 2 seconds, from x = -20 to about 20.
 * ChooseFrameRate is static and needs no launcher in the scene.
 */
namespace Glennor.Game;

/// <summary>Picks the frame rate and the physics step, and slides a row of characters past while the game scene loads.</summary>
public sealed class Launcher : Component
{
    const int FullFrameRate = 60;
    const int ReducedFrameRate = 45;
    /// <summary>
    /// In seconds, about 0.044: one physics step for every two frames at 45 frames a second.
    /// </summary>
    const float ReducedPhysicsStep = 1 / 22.5f;

    /// <summary>
    /// Compared with the device's name as a whole and by case, so a chip must be listed exactly as
    /// the driver reports it.
    /// </summary>
    static readonly string[] s_fullRateChips =
    [
        "Mali-T628", "GC1000 core", "NVIDIA Tegra 3", "Adreno (TM) 320", "Mali-450 MP", "Adreno (TM) 330", "PowerVR SGX 544MP2",
        "GC2000 core", "Vivante GC1000", "Mali-T604", "NVIDIA Tegra", "PowerVR SGX 544MP", "Adreno (TM) 305", "PowerVR SGX 544",
        "Vivante GC4000", "PowerVR SGX 540", "Immersion.16", "PowerVR SGX 543MP", "Mali-400 MP",
    ];

    public SceneObject characters = null!;
    public float charactersStartPos = -20;
    public float speed = 20;
    public float duration = 2;
    public SceneObject? splashLogo;
    public float splashLogoShowDuration = 0.5f;
    public Ease splashLogoShowEaseType = Ease.ElasticOut;
    public string GameLoadNameScene = "";

    float m_timer;
#pragma warning disable CS0414 // The splash notes when the row has passed its logo; nothing asks yet.
    bool m_splashLogoDropped;
#pragma warning restore CS0414

    public static void ChooseFrameRate()
    {
        var fullRate = s_fullRateChips.Contains(Application.Platform.GraphicsDeviceName);
        Application.TargetFrameRate = fullRate ? FullFrameRate : ReducedFrameRate;
        // On a listed chip the physics step stays as it was set elsewhere.
        if (!fullRate)
            Time.PhysicsStep = ReducedPhysicsStep;
    }

    protected override void OnCreate() => ChooseFrameRate();

    protected override void OnStart()
    {
        characters.Position = characters.Position with { X = charactersStartPos };
        // Switching the row off and on makes its components start again, now that it stands at its
        // starting place.
        characters.SetActive(false);
        characters.SetActive(true);
        splashLogo?.LocalScale = Vector3.Zero;
        CallAfter(duration, () =>
        {
            // Raised just before the load, when the row has stopped and no animation is left to
            // disturb.
            Application.BackgroundLoadingPriority = LoadingPriority.High;
            Scenes.Load(GameLoadNameScene);
        });
    }

    protected override void OnFrame()
    {
        m_timer += Time.Delta;
        // Stops the row at the moment the load is due.
        if (m_timer >= duration)
            return;

        characters.Position += Vector3.UnitX * (speed * Time.Delta);
        if (splashLogo != null && characters.Position.X > splashLogo.Position.X)
            m_splashLogoDropped = true;
    }
}
