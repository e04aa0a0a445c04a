/*
 * Enabling the component starts Fade, which covers the world and holds there until FadeIn is
 * called. It then thins the overlay, sets FinishedTransition and hands over to Erode, which raises
 * the logo overlay's cutoff until the snow is gone. ShowTitleErrode replays that last part, and
 * SnapToIdle stops everything and jumps to the end state. When a GUIPopup has slid out, it calls
 * ReturnAfterPopup to bring the title back without any of the show.
 */
namespace Glennor.Game;

/// <summary>
/// Fades the world in behind the logo, then blows the snow off the logo. It lives outside the logo's sliding panel. It works on
/// the overlays' shared materials, so whatever else is drawn with them changes too, and puts them back when it goes.
/// </summary>
public sealed class GUITitle : Component
{
    public Renderer worldOverlay = null!;
    public ParticleSystem worldParticles = null!;
    public Renderer titleOverlay = null!;
    public float fadeInDuration = 1;
    public float initialCutoff = 0.05f;
    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>
    /// Fade clears this in its first step, so a FadeIn made before then is lost.
    /// </summary>
    bool m_fadingIn;
    float m_titleErodeDelay = 2;
    float m_titleErodeDuration = 1.5f;
    ParticleSystem? m_titleParticles;
    Sound? m_titleParticlesSound;

    public bool FinishedTransition { get; private set; }

    /// <summary>
    /// An overlay without a material is given one on first use, so callers needn't check for null.
    /// </summary>
    Material WorldMaterial => worldOverlay.SharedMaterial ??= new Material();

    Material TitleMaterial => titleOverlay.SharedMaterial ??= new Material();

    public void FadeIn() => m_fadingIn = true;

    public void ShowTitleErrode()
    {
        // Stopping the routines during Fade would leave the world covered and FinishedTransition
        // false, so a replay has to wait for the fade.
        if (!FinishedTransition)
            return;

        // Ends an earlier Erode, since two at once would both write the cutoff.
        StopAllRoutines();
        ResetTitleOverlay();
        StartRoutine(Erode());
    }

    public void ResetTitleOverlay()
    {
        titleOverlay.Enabled = true;
        TitleMaterial.Tint = Color.White;
        TitleMaterial.Cutoff = initialCutoff;
        // A routine stopped in the middle of a gust never reaches its own switch-off, so it is
        // done here too.
        m_titleParticles?.emitting = false;
    }

    public void SetTitleParticles(ParticleSystem template, Sound? sound, float erodeDelay, float erodeDuration)
    {
        (m_titleParticlesSound, m_titleErodeDelay, m_titleErodeDuration) = (sound, erodeDelay, erodeDuration);
        // The sound and the timings above are always taken, but particles are only replaced when
        // the template's name differs from that of the present ones.
        if (m_titleParticles?.Name == template.Name)
            return;

        m_titleParticles?.Owner.Destroy();
        // Placed beside this object and not under it, so Owner must have a parent.
        m_titleParticles = template.Instantiate(Owner.Parent!);
        m_titleParticles.emitting = false;
    }

    public void SnapToIdle()
    {
        StopAllRoutines();
        worldOverlay.Enabled = titleOverlay.Enabled = false;
        worldParticles.emitting = false;
        m_titleParticles?.emitting = false;

        // With the fade cut short the session would otherwise wait for it for ever.
        FinishedTransition = true;
    }

    public void ReturnAfterPopup()
    {
        transitionAnimator.Show();
        SnapToIdle();
        GUITutorials.Instance.UpdateAutoShow();
    }

    protected override void OnEnable() => StartRoutine(Fade());

    protected override void OnDestroy()
    {
        if (titleOverlay is not null)
        {
            TitleMaterial.Tint = Color.White;
            TitleMaterial.Cutoff = initialCutoff;
        }

        // Only the alpha was changed by the fade, so only the alpha is put back.
        if (worldOverlay is not null)
            WorldMaterial.Tint = WorldMaterial.Tint.WithAlpha(1);
    }

    IEnumerable<Wait> Fade()
    {
        m_fadingIn = FinishedTransition = false;
        worldOverlay.Enabled = true;
        // Read once so that every step of the fade keeps the material's own colour and changes
        // only its alpha.
        var tint = WorldMaterial.Tint;
        WorldMaterial.Tint = tint.WithAlpha(1);
        ResetTitleOverlay();
        // On for a single frame, which makes one burst and not a steady fall.
        worldParticles.emitting = true;
        yield return Wait.NextFrame;

        worldParticles.emitting = false;
        yield return Wait.Until(() => m_fadingIn);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        // Alpha is the share of time left: with a duration of 2 and 0.5 left it is 0.25. A
        // duration of zero skips the loop, and so the division.
        for (var left = fadeInDuration; left > 0; left -= Time.Delta)
        {
            WorldMaterial.Tint = tint.WithAlpha(left / fadeInDuration);
            yield return Wait.NextFrame;
        }

        // The loop ends before it draws an alpha of zero, so the overlay is switched off to finish
        // the fade.
        worldOverlay.Enabled = false;
        FinishedTransition = true;
        StartRoutine(Erode());
    }

    IEnumerable<Wait> Erode()
    {
        yield return Wait.Until(() => SkiGameManager.Instance.TitleScreenActive);
        yield return Wait.Seconds(m_titleErodeDelay);
        // Checked after the delay, as the title may have slid away meanwhile; the snow then goes
        // without a gust.
        if (transitionAnimator.IsShowing && m_titleParticles is { } gust)
        {
            gust.emitting = true;
            yield return Wait.NextFrame;
            gust.emitting = false;
        }

        SoundManager.Instance.PlaySound(m_titleParticlesSound);
        for (var time = 0f; time < m_titleErodeDuration; time += Time.Delta)
        {
            // With the default values, halfway at 0.75 seconds the cutoff is 0.05 + 0.95 × 0.5 =
            // 0.525.
            TitleMaterial.Cutoff = Maths.Lerp(initialCutoff, 1, time / m_titleErodeDuration);
            yield return Wait.NextFrame;
        }

        titleOverlay.Enabled = false;
        SocialManager.Instance.Authenticate(false);
    }
}
