namespace Glennor.Game;

/// <summary>Opens the local high scores.</summary>
public sealed class GUILeaderboardButton : GUIRolloutElementButton
{
    protected override bool WindowOpen
    {
        get => Session.ShowLeaderboardGUI;
        set => Session.ShowLeaderboardGUI = value;
    }

    // The table shown must hold what other devices have scored too.
    protected override void BeforeOpening() => GameState.Synchronise();
}

/// <summary>Opens the challenges.</summary>
public sealed class GUIAchievementsButton : GUIRolloutElementButton
{
    protected override bool WindowOpen
    {
        get => Session.ShowAchievementsGUI;
        set => Session.ShowAchievementsGUI = value;
    }

    // The stars shown must count what other devices have completed too.
    protected override void BeforeOpening() => GameState.Synchronise();
}

/// <summary>Opens the settings.</summary>
public sealed class GUISettingsButton : GUIRolloutElementButton
{
    protected override bool WindowOpen
    {
        get => Session.ShowSettingsGUI;
        set => Session.ShowSettingsGUI = value;
    }
}

/// <summary>Opens the social settings.</summary>
public sealed class GUISocialSettingsButton : GUIRolloutElementButton
{
    protected override bool WindowOpen
    {
        get => Session.ShowSocialSettingsGUI;
        set => Session.ShowSocialSettingsGUI = value;
    }
}

/// <summary>Opens the general tutorial.</summary>
public sealed class GUITutorialsButton : GUIRolloutElementButton
{
    protected override bool WindowOpen
    {
        get => GUITutorials.Instance is { transitionAnimator.IsShowing: true };
        set
        {
            if (value)
                GUITutorials.Instance.Show();
            else
                GUITutorials.Instance.Hide();
        }
    }
}

/// <summary>Opens the carousel of other games, if any has a link.</summary>
public sealed class GUIOtherGamesButton : GUIRolloutElementButton
{
    public override bool Available => Session.guiOtherGamesPrefab is { } carousel && carousel.games.Any(game => game.IsValid);

    protected override bool WindowOpen
    {
        get => Session.ShowOtherGamesGUI;
        set => Session.ShowOtherGamesGUI = value;
    }
}

/// <summary>Opens the invitation to the game's social page, if it has an address.</summary>
public sealed class GUIFacebookButton : GUIRolloutElementButton
{
    public override bool Available => Session.guiFacebookPopupPrefab is { webUrl: not "" };

    protected override bool WindowOpen
    {
        get => Session.ShowFacebookGUI;
        set => Session.ShowFacebookGUI = value;
    }
}
