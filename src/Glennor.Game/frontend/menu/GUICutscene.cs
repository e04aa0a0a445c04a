/*
 * Show enables the object and plays its clip; Hide only starts the closing clip, and OnFrame
 * disables the object once nothing plays.
 */
namespace Glennor.Game;

/// <summary>A panel that comes and goes by two clips, which play on during a pause.</summary>
public sealed class GUICutscene : Component
{
    public string showAnim = "cutscene_show";
    public string hideAnim = "cutscene_hide";

    bool m_showing;

    public static GUICutscene? Instance { get => field.OrNull(); private set; }

    AnimationPlayer Animation => field ??= Owner.Require<AnimationPlayer>();

    public void Show()
    {
        if (m_showing)
            return;

        m_showing = true;
        Owner.SetActive(true);
        Animation.Play(showAnim);
    }

    public void Hide()
    {
        if (m_showing)
            Animation.Play(hideAnim);
        m_showing = false;
    }

    protected override void OnCreate()
    {
        // Set before the object disables itself, so that others can still reach it through
        // Instance to call Show.
        Instance = this;
        Animation.realTime = true;
        Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!m_showing && !Animation.IsPlaying)
            Owner.SetActive(false);
    }
}
