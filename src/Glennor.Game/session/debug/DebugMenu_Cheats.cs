/*
 * Builds its buttons anew from the managers on each draw, so labels and the list of open
 * challenges follow the state of the moment and nothing is kept here between frames. The challenge
 * buttons go through Complete, which marks the current items as used before the challenge is
 * finished. Coins and boosters are changed directly on GameState and on the booster.
 */
namespace Glennor.Game;

/// <summary>Hands out challenges, coins and boosters.</summary>
public sealed class DebugMenu_Cheats : DebugMenu
{
    const int BoostersGiven = 5;

    public override string Name => "Cheats";

    /// <summary>
    /// Unlike the base rule, this lets the page open where there is no session at all; the
    /// tutorials must be away in both cases.
    /// </summary>
    public override bool IsAvailable() => Session is null or { TitleScreenActive: true } && TutorialsAreAway;

    public override void Draw()
    {
        AchievementManager challenges = AchievementManager.Instance;
        Button("Complete All Challenges", () => Complete(challenges.DebugCompleteAll));
        Button($"Complete Level {LevelManager.Instance.CurrentLevel}", () => Complete(challenges.DebugCompleteLevel));
        // ToList copies the matches, since a press completes a challenge while the loop is still
        // running over them.
        foreach (Achievement challenge in challenges.ActiveAchievements.Where(active => !active.IsComplete).ToList())
            Button($"Complete Challenge: {challenge.description}", () => Complete(() => CompleteOne(challenge)), width: 400);

        foreach ((string pack, int coins) in new[] { ("Small", 10_000), ("Large", 25_000), ("Mega", 75_000) })
            Button($"Give {pack} Coin Pack", () => GameState.IncrementCoinCount(coins), width: 150);
        // Adds the negative of the whole count: with 300 coins it adds -300 and leaves 0.
        Button("Remove All Coins", () => GameState.IncrementCoinCount(-GameState.CoinCount), width: 150);

        foreach (Booster booster in ItemManager.Instance.boosters)
            Button($"Give {BoostersGiven} {booster.Name}", () => booster.CurrentCount += BoostersGiven);
        Button("Disable title buttons and tabs", HideTitleControls, width: 350);
    }

    static void Complete(Action complete)
    {
        ItemManager.Instance.MarkCurrentItemsUsed();
        complete();
    }

    static void CompleteOne(Achievement challenge)
    {
        Session?.ShowAchievementsGUI = false;
        challenge.Complete();
    }

    static void HideTitleControls()
    {
        Session?.OnTutorialsShowing();
        Session?.rolloutButton.Hide(deactivate: true);
    }
}
