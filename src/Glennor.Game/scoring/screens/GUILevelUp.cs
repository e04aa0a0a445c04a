/*
 * Plays the rank-up as one routine. Animate collects the rewards, reveals badge and name, then
 * runs Present for each reward in turn, which opens a window and, for coins, runs GiveCoins. After
 * a last wait it hides the screen. OnFrame notices any hiding, stops the routine and sends away
 * the windows gathered in m_windows.
 */
namespace Glennor.Game;

/// <summary>The rank-up screen: a title, the new badge, then each reward in turn. The challenges panel waits until it is gone.</summary>
public sealed class GUILevelUp : Component
{
    const float Pop = 0.2f;
    const float GiveDuration = 1;

    public GUIDropShadowText titleText = null!;
    public GUIDropShadowText levelNameText = null!;
    public SceneObject badgeNode = null!;
    public Sound? badgeSound;
    public GUIRewardWindow rewardWindowPrefab = null!;
    public GUITransitionAnimator transitionAnimator = null!;

    readonly List<GUIRewardWindow> m_windows = [];
    bool m_wasShowing;

    protected override void OnStart() => StartRoutine(Animate());

    // However the screen is closed, by its timer or by a press, the rewards leave with it.
    protected override void OnFrame()
    {
        // Acts only on the change from showing to hidden, so a screen that has not yet come up is
        // left alone.
        if (m_wasShowing && !transitionAnimator.IsShowing)
        {
            StopAllRoutines();
            m_windows.ForEach(window => window.transitionAnimator.Hide());
        }

        m_wasShowing = transitionAnimator.IsShowing;
    }

    static IEnumerable<QueuedReward> RewardsOf(int level)
    {
        foreach (var set in ItemManager.Instance.itemSets)
        {
            // Each set gives at most one reward, its first item that needs exactly this rank, has
            // a reward to show, is not locked and costs nothing.
            var item = set.items.FirstOrDefault(item =>
                item.requiredLevel == level && item is { guiReward: not null, lockedUntilUpdate: false, CurrentCost: 0 });
            if (item is not null)
                yield return new QueuedReward(item.guiReward, DescriptionOf(item));
        }

        if (Array.Find(LevelManager.Instance.scoreMultipliers, row => row.requiredLevel == level) is { } limit)
            yield return new QueuedReward(limit.guiReward, "combo limit unlocked!", descriptionOffset: 2.5f);
        if (LevelManager.Instance.CoinBonusFor(level) is { } bonus)
            yield return new QueuedReward(bonus.guiReward, $"{bonus.coins} bonus coins!", bonus.coins);
    }

    static string DescriptionOf(Item item) => item switch
    {
        Slope => item.displayName + " unlocked!",
        StartingSkier => item.displayName + " available from cabin!",
        _ => "",
    };

    static IEnumerable<Wait> GiveCoins(GUIRewardWindow window, int coins)
    {
        // Read before the bonus is paid, so the display can climb from the old total. With 200
        // coins and a bonus of 100, it shows 250 after half a second.
        var start = GameState.CoinCount;
        window.coinCountNode.SetActive(true);
        for (var timer = 0f; timer < GiveDuration;)
        {
            // Capped at GiveDuration, so the last number shown is exactly the start plus the
            // bonus, however long the frame was.
            timer = Math.Min(GiveDuration, timer + Time.Delta);
            window.coinCountText.Text = Math.Ceiling(start + (double)timer / GiveDuration * coins).ToString("N0");
            yield return Wait.NextFrame;
        }

        window.coinCountNode.PunchScale(Pop);
        // Paid only when the count has run out. If the screen is closed earlier, this line is not
        // reached and the challenges panel pays on its return.
        LevelManager.Instance.PayCoinBonuses();
    }

    IEnumerable<Wait> Animate()
    {
        var rank = LevelManager.Instance.CurrentLevelDescriptor;
        // Made into a list at once, so the rewards are settled before any coins are paid.
        var rewards = RewardsOf(LevelManager.Instance.CurrentLevel).ToList();
        Owner.TweenLocalAngles(new Vector3(0, 0, 30), 1.5f).Relative().Eased(Ease.Punch);
        levelNameText.Text = rank.name;
        TransformUtils.Instantiate(rank.largeBadge, badgeNode);
        titleText.Owner.SetActive(true);
        SceneObject[] reveal = [badgeNode, levelNameText.Owner];
        // Hidden while the title stands alone for 1.5 seconds, then revealed together.
        Array.ForEach(reveal, node => node.SetActive(false));
        yield return Wait.Seconds(1.5f);

        foreach (var node in reveal)
        {
            node.SetActive(true);
            node.PunchScale(Pop);
        }

        SoundManager.Instance.PlaySound(badgeSound);
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance.PlaySound(rank.levelUpSound);
        // Present runs lazily, so each reward finishes before the next begins. A plain reward
        // takes 1.5 seconds and one with coins about 2.5.
        foreach (var wait in rewards.SelectMany(Present))
            yield return wait;
        yield return Wait.Seconds(5);

        transitionAnimator.Hide();
    }

    IEnumerable<Wait> Present(QueuedReward reward, int index)
    {
        yield return Wait.Seconds(1);

        var window = rewardWindowPrefab.Instantiate();
        // Listed before the next wait, so that closing the screen in that time also hides this
        // window.
        m_windows.Add(window);
        window.Setup(reward.guiRewardPrefab, reward.description, reward.descriptionOffset, index);
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance.PlaySound(reward.guiRewardPrefab?.sound);
        window.rewardNode.PunchScale(Pop);
        window.descriptionText.Owner.PunchScale(Pop);
        foreach (var wait in reward.coins > 0 ? GiveCoins(window, reward.coins) : [])
            yield return wait;
    }

    sealed record QueuedReward(GUIReward? guiRewardPrefab, string description, int coins = 0, float descriptionOffset = 0);
}

/// <summary>Closes the rank-up screen ahead of its time.</summary>
public sealed class GUILevelUpButton : GUIButton
{
    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>
    /// Hiding is enough: GUILevelUp sees it in OnFrame and ends the routine and the reward windows.
    /// </summary>
    public override void Click(Vector3 position) => transitionAnimator.Hide();
}
