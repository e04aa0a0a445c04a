namespace Glennor.Game;

/// <summary>
/// A card that presents one release. Each page is a script made of the steps here; it runs once, from the page's start, and the page
/// then destroys itself. A step acts at once and returns the wait that follows it.
/// </summary>
public abstract class GUIUpdateNews : Component
{
    protected const float Beat = 0.5f;

    public string version = "";
    public GUIButton closeButton = null!;
    public Sound? showSound;
    public Sound? punchSound;

    float m_initialDelay;

    protected bool ReadyToHide { get; set; }

    protected virtual float PunchAmount => 0.25f;

    /// <summary>Whether the close button is put away as the page starts, so that it can be pressed only once it has come.</summary>
    protected virtual bool HidesCloseButtonAtStart => true;

    protected static Wait Pause(float seconds) => Wait.Seconds(seconds);

    protected static Wait Play(Sound? sound, float wait = 0)
    {
        SoundManager.Instance.PlaySound(sound);
        return Pause(wait);
    }

    /// <summary>Whether a sliding element starts beside its own place; otherwise it starts beside the card's middle.</summary>
    protected virtual bool SlidesFromItsPlace => false;

    protected Wait SlideFade(SceneObject element, float amount, float wait, SceneObject? background = null)
    {
        background?.SetActive(true);
        element.SetActive(true);
        var start = SlidesFromItsPlace ? element.LocalPosition + Vector3.UnitX * amount : Vector3.UnitX * amount;
        element.TweenLocalPosition(start, Beat).From();
        foreach (var renderer in element.GetComponentsInChildren<Renderer>())
            renderer.TweenTint(renderer.tint.WithAlpha(0), Beat).From();
        return Pause(wait);
    }

    protected static void PopIn(SceneObject element)
    {
        element.SetActive(true);
        element.TweenScale(0, Beat).From();
    }

    protected abstract IEnumerable<Wait> Script();

    /// <summary>What the page leaves behind when its script has ended.</summary>
    protected virtual void Finish() => GameState.Synchronise();

    protected override void OnCreate() => m_initialDelay = GUIPopup.InitialDelay;

    protected override void OnStart()
    {
        Owner.LocalScale = Vector3.Zero;
        if (HidesCloseButtonAtStart)
            closeButton.Owner.SetActive(false);
        closeButton.OnClick += () => ReadyToHide = true;
        StartRoutine(Run());
    }

    protected Wait Do(IEnumerable<Wait> steps) => Wait.For(StartRoutine(steps));

    protected Wait ShowCard(float wait)
    {
        Owner.TweenScale(1, Beat);
        return Play(showSound, wait);
    }

    protected Wait Punch(SceneObject element, Sound? sound, float wait)
    {
        element.SetActive(true);
        element.PunchScale(PunchAmount);
        return Play(sound, wait);
    }

    protected Wait PopInOneByOne(SceneObject[] elements, float interval)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            foreach (var element in elements)
            {
                PopIn(element);
                yield return Pause(interval);
            }
        }
    }

    protected Wait AwaitClose(bool pulse = true)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            Punch(closeButton.Owner, punchSound, 0);
            for (var time = 0f; !ReadyToHide; time += Time.Delta)
            {
                GUIPulse.Apply(pulse ? closeButton.Owner : null, time);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <param name="towards">A viewport point of the GUI camera.</param>
    protected Wait ShrinkAway(SceneObject card, Vector3? towards = null, float wait = Beat)
    {
        closeButton.Owner.SetActive(false);
        card.TweenScale(0, Beat);
        if (towards is { } point)
            card.TweenPosition(SkiGameManager.Instance.guiCamera.ViewportToWorld(point), Beat);
        return Pause(wait);
    }

    IEnumerable<Wait> Run()
    {
        yield return Pause(m_initialDelay);
        yield return Do(Script());
        Finish();
        Owner.Destroy();
    }
}
