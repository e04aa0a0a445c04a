/*
 * Builds what follows a run and files it in the session's lists for finishing, the leaderboard,
 * the end shop and restarting. AddTitle must run first, because the shop button is not made again
 * here but looked up by name. The order in which the row joins the leaderboard's list also
 * matters.
 */
namespace Glennor.Content;

// After a run: the distance, the continue button of the screens that follow, and the row of buttons under the leaderboard.
public static partial class GameScene
{
    static void AddResults(SceneObject screens, SkiGameManager session)
    {
        // Set before AddFinalDistance, which takes 0.1 off it: the distance hides itself after
        // 2.2, just ahead of the 2.3 of the finish.
        session.finishDelay = 2.3f;
        session.restartDelay = 0.3f;
        AddFinalDistance(screens, session);

        var next = screens.Child("ContinueButton").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Buttons);
        session.continueButton = WideButton<GUIContinueButton>(next.In(session.onRestartHideTransitions), "Continue", "Continue", Art.IconNext);
        session.continueButton.OnBackKey().transitionAnimator = next;

        // Online only those before the shop button are shown.
        HomeButton(AfterRun("HomeButton", Anchors.BottomLeft)).OnBackKey();
        // The list now runs home, shop, restart, so online only the home button of these three is
        // shown. Moving a line changes what a race ends with.
        session.onShowLeaderboardShowTransitions.Add(screens.Find<GUITransitionAnimator>("ShopButton"));
        WideButton<GUIRestartButton>(AfterRun("RestartButton", Anchors.Bottom), "Restart", "Ski again", Art.IconRestart);

        SceneObject AfterRun(string name, Vector2 anchor) => screens.Child(name).Sliding(anchor, Edge.Bottom, GuiDepth.Buttons)
            .In(session.onShowLeaderboardShowTransitions, session.onShowEndShopHideTransitions, session.onRestartHideTransitions);
    }

    static void AddFinalDistance(SceneObject screens, SkiGameManager session)
    {
        var panel = session.guiDistance = screens.Child("Distance").Sliding(Ui.WindowAnchor, Edge.Top, GuiDepth.Title);
        var card = panel.In(session.onRestartHideTransitions);
        card.Panel(12, 5.6f, y: 1);
        card.Ribbon("Snowed under!", 8.6f, 0.8f, 3.9f);
        card.Text("metres", y: -0.9f, color: Palette.Ice);
        card.Add(new GUIDistance
        {
            transitionAnimator = panel,
            distanceText = card.Label("0", 2.8f, y: 1.1f, width: 10, color: Palette.Gold),
            autoHideDelay = session.finishDelay - 0.1f,
        });
        // Online the card is still built and kept in guiDistance, but finishing a run does not
        // bring it in through this list.
        if (!session.isOnline)
            session.onFinishShowTransitions.Add(panel);
    }
}
