/*
 * Opens and closes the challenges panel through the session's ShowAchievementsGUI. Switching it on
 * first synchronises the game state, closes the other menu panels and hides the tutorials;
 * switching it off changes only its own flag.
 */
namespace Glennor.Game;

/// <summary>The menu's entry for the challenges panel.</summary>
public sealed class GUIAchievementsButton : GUIRolloutElementButton
{
    protected override bool Toggled
    {
        get => SkiGameManager.Instance.ShowAchievementsGUI;
        set
        {
            var session = SkiGameManager.Instance;
            if (value)
            {
                GameState.Synchronise();
                session.ShowSettingsGUI = session.ShowSocialSettingsGUI = session.ShowLeaderboardGUI = false;
                session.ShowOtherGamesGUI = session.ShowFacebookGUI = false;
                GUITutorials.Instance.Hide();
            }

            session.ShowAchievementsGUI = value;
        }
    }

    /// <summary>
    /// The flag can also change elsewhere, so the button checks it each frame.
    /// </summary>
    protected override void OnFrame() => UpdateToggled();
}
