/*
 * Each page lists its show as a Script of waits: a yielded step holds up the next one, while a
 * step called without yield runs alongside what follows. Round-up and yeti pages begin with
 * YetiOpening, which must finish before the news slides in because it ends by switching the yeti's
 * content off. The scripts then wait for a press through AwaitClose or AwaitContinue, and the page
 * or its content shrinks away. Gifts are handed out either in the script after the press or in
 * Finish, so moving those steps changes when the player gets them.
 */
namespace Glennor.Game;

/// <summary>Challenges, the shop and a second trail.</summary>
public sealed class GUIUpdateNews1 : RoundUpNews
{
    public SceneObject shopText = null!, shopIcon = null!, gizmosText = null!, gizmosIcon = null!;
    public SceneObject powerupsText = null!, powerupsIcon = null!;
    public Sound? gizmosSound, powerupsSound;

    protected override IEnumerable<Wait> Script()
    {
        yield return Do(YetiOpening());
        yield return ShowStars();
        yield return ShowChallenges(1);
        // There is no wait for the text here: the icon comes first, and shopText then brings the
        // shop's background with it.
        yield return Punch(shopIcon, punchSound, 0.25f);
        yield return SlideFade(shopText, 2, 1, shopBackground);
        // The sign of the slide alternates between features, so neighbouring lines enter from
        // opposite sides.
        yield return Feature(costumesText, -2, costumesIcon, costumesSound, 1);
        yield return Feature(gizmosText, 2, gizmosIcon, gizmosSound, 1);
        yield return Feature(powerupsText, -2, powerupsIcon, powerupsSound, 2);
        yield return SlideFade(slopeText, -2, 0.25f, slopeBackground);
        yield return Play(slopeSound, 0.25f);
        yield return SlideFade(moreText, 2, 2);
        yield return AwaitClose();
        yield return ShrinkAway(Owner);
    }

    /// <summary>
    /// Left empty without calling base, so the inherited ending is deliberately replaced by nothing
    /// on this page.
    /// </summary>
    protected override void Finish() { }
}

/// <summary>A new trail, with more to buy and more to do.</summary>
public sealed class GUIUpdateNews2 : RoundUpNews
{
    public SceneObject slopeNameText = null!, slopeGlow = null!, slopeIcon = null!, upgradesText = null!, upgradesIcon = null!;
    public SceneObject snowmobilesText = null!, snowmobilesIcon = null!, starEffectNode = null!, starEffectPrefab = null!;
    public Sound? upgradesSound, snowmobilesSound, moreSound;

    protected override IEnumerable<Wait> Script()
    {
        yield return Do(YetiOpening());
        yield return SlideFade(slopeText, -2, 1, slopeBackground);
        yield return SlideFade(slopeNameText, 2, 0.25f);
        // Not yielded, so the glow and the icon are punched together, and only the icon's wait of
        // 2 holds up the script.
        Punch(slopeGlow, null, 0);
        yield return Punch(slopeIcon, slopeSound, 2);
        // Switched on directly because no later step passes this background to SlideFade, as the
        // first round-up does with its shop text.
        shopBackground.SetActive(true);
        yield return Feature(costumesText, -2, costumesIcon, costumesSound, 1.5f);
        yield return Feature(upgradesText, -2, upgradesIcon, upgradesSound, 1.5f);
        yield return Feature(snowmobilesText, 2, snowmobilesIcon, snowmobilesSound, 2);
        yield return ShowStars();
        // Made only once the wait for the stars is over, so the effect lies over stars that have
        // already popped in.
        starEffectPrefab.Instantiate(starEffectNode);
        yield return ShowChallenges(2);
        // The sound is not waited for, so it plays while the text slides in.
        Play(moreSound);
        yield return SlideFade(moreText, -2, 2);
        yield return AwaitClose();
        yield return ShrinkAway(Owner);
    }
}

/// <summary>A plain poster.</summary>
public sealed class GUIUpdateNews3 : GUIUpdateNews
{
    public Vector3 hidePos = new(0.1f, 0.9f, 5);

    protected override IEnumerable<Wait> Script()
    {
        yield return ShowCard(3);
        yield return AwaitClose();
        yield return ShrinkAway(Owner, hidePos);
    }
}

/// <summary>Explains the problem report, and gives coins for the trouble.</summary>
public sealed class GUIUpdateNews3_1 : YetiNews
{
    /// <summary>
    /// Credited in Finish, not when giveCoinsGroup appears in the script.
    /// </summary>
    public const int Coins = 5000;

    public SceneObject introducingTextBackground = null!, introducingText = null!;
    public SceneObject bugTextBackground = null!, bugText = null!, bugIcon = null!, giveCoinsGroup = null!;
    public SceneObject reportInfoGroup = null!, reportInfoBackground = null!;
    public SceneObject reportProcedureGroup = null!, reportProcedureBackground = null!;
    public SceneObject[] reportInfoText = [], reportProcedureObjects = [];
    public Sound? bugSound, giveCoinsSound;

    /// <summary>
    /// Runs in three parts, each ended by its own press: the bug, the report procedure and the
    /// coins. AwaitContinue makes a fresh flag each time, so one press can't carry the reader
    /// through two parts.
    /// </summary>
    protected override IEnumerable<Wait> Script()
    {
        yield return Do(YetiOpening());
        yield return SlideFade(introducingText, -2, 1, introducingTextBackground);
        // Not yielded, so the icon pops while its text is still sliding in.
        Punch(bugIcon, bugSound, 0);
        yield return SlideFade(bugText, -2, 2, bugTextBackground);
        foreach (var line in reportInfoText)
            yield return SlideFade(line, 2, 1, reportInfoBackground);
        yield return Pause(1);
        // The button is put away at once before the first AwaitContinue, which brings it up again
        // through Show.
        continueButton!.transitionAnimator.SnapHide();
        yield return AwaitContinue();

        // The first group goes before the procedure's lines arrive, so the two lists are not shown
        // over each other.
        reportInfoGroup.SetActive(false);
        foreach (var step in reportProcedureObjects)
            yield return SlideFade(step, 2, 0.5f, reportProcedureBackground);
        yield return Pause(1);
        yield return AwaitContinue();

        reportProcedureGroup.SetActive(false);
        yield return Punch(giveCoinsGroup, giveCoinsSound, 2);
        yield return AwaitContinue();
        // The last press has been taken, so the button goes before the card starts to shrink.
        continueButton!.Owner.SetActive(false);
        yield return ShrinkAway(Owner);
    }

    protected override void Finish()
    {
        // Each call adds all 5000 coins, so Finish should be reached once for each showing of the
        // page.
        GameState.IncrementCoinCount(Coins);
        base.Finish();
        SkiGameManager.Instance.rolloutButton.Expand();
    }
}

/// <summary>An elf brings boosters.</summary>
public sealed class GUIUpdateNews4 : YetiNews
{
    public SceneObject elfIcon = null!;
    public Sound? elfSound;
    public Booster pocketRockets = null!, superBlueBoosts = null!;
    public int pocketRocketCount = 5;
    public int superBlueBoostCount = 5;

    protected override IEnumerable<Wait> Script()
    {
        yield return Do(YetiOpening());
        yield return Pause(0.5f);
        Punch(elfIcon, elfSound, 0);
        // The boosters are granted after this wait, so a page that goes before the press has given
        // nothing.
        yield return AwaitContinue();
        continueButton!.Owner.SetActive(false);
        pocketRockets.CurrentCount += pocketRocketCount;
        superBlueBoosts.CurrentCount += superBlueBoostCount;
        // Comes after both counts have been raised, so that the call sees the new totals.
        GameState.Synchronise();
        yield return ShrinkAway(Owner);
    }

    /// <summary>
    /// Replaces the inherited ending without calling base, and only opens the rollout button.
    /// </summary>
    protected override void Finish() => SkiGameManager.Instance.rolloutButton.Expand();
}

/// <summary>Shrinks into the sleeper's dream, from which an animal comes true.</summary>
public sealed class GUIUpdateNews4_1 : GUIUpdateNews
{
    const int DreamtAnimal = 1;

    public SceneObject updateContent = null!, dreamCloud = null!, popEffect = null!;
    public SceneObject[] dreamBubbles = [];
    public Sound? popSound;
    public Vector3 hidePos = new(0.5f, 0.4f, 5);

    /// <summary>
    /// On this page updateContent grows and shrinks while Owner stays at full size, so the dream
    /// can still be seen after the content has gone. The scales are set after base.OnStart so that
    /// they have the last word.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        Owner.LocalScale = Vector3.One;
        updateContent.LocalScale = Vector3.Zero;
        SkiGameManager.Instance.StopAmbientSpawns();
    }

    protected override IEnumerable<Wait> Script()
    {
        // The growth is not waited for; the sound's wait of 3 covers it and gives time to read.
        updateContent.TweenScale(1, Beat);
        yield return Play(showSound, 3);
        yield return AwaitClose();
        // Only the content shrinks, not Owner as on the other pages, because the bubbles, the
        // cloud and the pop are still to come.
        yield return ShrinkAway(updateContent, hidePos, 1);
        yield return PopInOneByOne(dreamBubbles, 0.1f);
        PopIn(dreamCloud);
        yield return Do(Sway(1.75f));
        // The animal arrives while the cloud is still there: the cloud sways for 1.75 seconds
        // before this and 0.75 after it, and only then pops.
        SkiGameManager.Instance.SpawnStartingAmbientAnimal(DreamtAnimal);
        yield return Do(Sway(0.75f));

        popEffect.SetActive(true);
        // The effect is already on when the bubbles and the cloud vanish in the same frame, so it
        // covers their going.
        foreach (var part in dreamBubbles.Append(dreamCloud))
            part.SetActive(false);
        yield return Play(popSound, 1);
    }

    /// <summary>
    /// Rocks the cloud for the given number of seconds. A full swing takes 2 seconds and reaches 5
    /// either way: the angle is 5 at 0.5 seconds, 0 at 1 and -5 at 1.5. Each call starts its own
    /// time at zero, and the last angle is left as it is.
    /// </summary>
    IEnumerable<Wait> Sway(float duration)
    {
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            dreamCloud.LocalAngleZ = 5 * MathF.Sin(time * MathF.PI);
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>Builds up to a new trail's name.</summary>
public sealed class GUIUpdateNews5_1 : GUIUpdateNews
{
    protected override bool SlidesFromItsPlace => true;

    public SceneObject textElement1 = null!, textElement2 = null!, slopeNameObject = null!;
    public Sound? slopeNameShowSound;
    public Vector3 hidePos = new(0.1f, 0.9f, 5);

    protected override float PunchAmount => 0.5f;

    protected override IEnumerable<Wait> Script()
    {
        yield return ShowCard(1);
        yield return SlideFade(textElement1, 4, 2);
        yield return SlideFade(textElement2, 4, 2.5f);
        yield return Play(slopeNameShowSound, 0.25f);
        // Not yielded, so the whole card shakes while the trail's name is punched in.
        Owner.ShakeAngles(new Vector3(0, 0, 15), 2);
        yield return Punch(slopeNameObject, null, 3);
        yield return AwaitClose();
        yield return ShrinkAway(Owner, hidePos);
    }
}

/// <summary>A poster that also leads to the store page.</summary>
public sealed class GUIUpdateNews5_3 : GUIUpdateNews
{
    public GUIButton imageButton = null!;
    public string googlePlayUrl = "";
    public Vector3 hidePos = new(0.1f, 0.9f, 5);

    protected override float PunchAmount => 0.5f;

    /// <summary>
    /// Besides opening the store page, a press on the picture marks this page as ready to hide, so
    /// the reader needn't close it as well.
    /// </summary>
    public void OpenLink()
    {
        OutwardLinks.Open(googlePlayUrl);
        ReadyToHide = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Added with += after base.OnStart, so handlers already on the button are kept.
        imageButton.OnClick += OpenLink;
    }

    protected override IEnumerable<Wait> Script()
    {
        yield return ShowCard(2);
        yield return AwaitClose(pulse: false);
        yield return ShrinkAway(Owner, hidePos);
    }
}
