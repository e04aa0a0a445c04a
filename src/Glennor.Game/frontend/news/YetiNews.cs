namespace Glennor.Game;

/// <summary>A news page that the yeti opens with a few words.</summary>
public abstract class YetiNews : GUIUpdateNews
{
    public SceneObject yetiContent = null!, yetiSpeechBubble = null!, yetiSilentIcon = null!, yetiTalkingIcon = null!;
    public SceneObject? dynamicContent;
    public Sound? yetiSound;
    public GUIContinueButton? continueButton;

    // The button stays as the card has it: a press before it has come is remembered.
    protected override bool HidesCloseButtonAtStart => false;

    // Off and on again, so that what moves on the card starts from its first frame.
    protected override void OnStart()
    {
        foreach (var content in (ReadOnlySpan<SceneObject?>)[dynamicContent, yetiContent])
        {
            content?.SetActive(false);
            content?.SetActive(true);
        }

        base.OnStart();
    }

    protected IEnumerable<Wait> YetiOpening()
    {
        yield return ShowCard(1);
        yield return Punch(yetiSilentIcon, null, 0.5f);
        yetiSilentIcon.SetActive(false);
        yetiTalkingIcon.SetActive(true);
        yield return Punch(yetiSpeechBubble, yetiSound, 2);
        yetiContent.SetActive(false);
    }

    /// <summary>A line of text slides in, and its icon pops up beside it.</summary>
    protected Wait Feature(SceneObject text, float slide, SceneObject icon, Sound? sound, float wait)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return SlideFade(text, slide, 0.25f);
            yield return Punch(icon, sound, wait);
        }
    }

    protected Wait AwaitContinue()
    {
        var pressed = false;
        continueButton!.Show(() => pressed = true);
        return Wait.Until(() => pressed);
    }
}

/// <summary>A news page that tells of new challenges, new things in the shop and a new trail.</summary>
public abstract class RoundUpNews : YetiNews
{
    public SceneObject[] stars = [];
    public SceneObject challengesBackground = null!, challengesText = null!, shopBackground = null!;
    public SceneObject costumesText = null!, costumesIcon = null!, slopeBackground = null!, slopeText = null!, moreText = null!;
    public Sound? starsSound, challengesSound, costumesSound, slopeSound;

    protected Wait ShowStars()
    {
        Play(starsSound);
        return PopInOneByOne(stars, 0.15f);
    }

    protected Wait ShowChallenges(float wait)
    {
        Play(challengesSound);
        return SlideFade(challengesText, 4, wait, challengesBackground);
    }
}
