namespace Glennor.Game;

/// <summary>On the title screen: online play, for a player who is logged in.</summary>
public sealed class GUIMultiplayerButton : GUIOfferButton
{
    public override void Click(Vector3 position)
    {
        if (!GameMainMenuPanel.IsLoggedIn)
        {
            OnlineTexts.Show(OnlineTexts.PassNeeded);
            return;
        }

        base.Click(position);
        Deactivate();
        try
        {
            Scenes.LoadAsync(GameMain.OnlineSceneName);
        }
        catch (ArgumentException)
        {
            Scenes.LoadAsync(GameMain.OnlineScene);
        }
    }
}

/// <summary>In the online scene: the list of rooms.</summary>
public sealed class GUIRoomListButton : GUIButton
{
    public static GUIRoomListButton? match;

    public GUIRoomListButton() => radius = 2;

    protected override void OnStart() => match = this;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        PanelManager.Open<RoomListPanel>();
    }
}

/// <summary>In the online scene: a race against three rivals on this device.</summary>
public sealed class GUIMatchButton : GUIButton
{
    public static GUIMatchButton? match;

    public GUITransitionAnimator? transitionAnimator;

    public GUIMatchButton() => radius = 2;

    protected override void OnStart() => match = this;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        PanelManager.Open<MatchPanel>();
    }

    public void SkiStart()
    {
        CancelAllCalls();
        if (IsActive)
            Deactivate();
        Session.StartSkiing();
        transitionAnimator?.initialState = GUITransitionAnimator.InitialState.Visible;
    }
}

/// <summary>In the online scene: back to the game on one's own.</summary>
public sealed class GUIOnlineQuit : GUIButton
{
    public static GUIOnlineQuit? quit;

    public GUITransitionAnimator? transitionAnimator;

    public GUIOnlineQuit() => radius = 2;

    protected override void OnStart() => quit = this;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        GameMain.Leave(GameMain.TitleScene);
    }
}

/// <summary>A race goes on while this is open: carry on, or leave for a new online session.</summary>
public sealed class PausePanel : BasePanel
{
    public override void OnInit() => (skinPath, layer) = (nameof(PausePanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        OnClick("ResumeButton", Close);
        OnClick("HomeButton", () => GameMain.Leave(GameMain.OnlineScene));
    }
}

public sealed partial class GUIHomeButton
{
    partial void LeaveRace() => GameMain.Leave(GameMain.OnlineScene);
}

public sealed partial class GUIPauseButton
{
    partial void TogglePausePanel()
    {
        if (PanelManager.IsOpen(nameof(PausePanel)))
            PanelManager.Close(nameof(PausePanel));
        else
            PanelManager.Open<PausePanel>();
    }
}

public sealed partial class CustomPanel
{
    partial void OpenUserPanel() => PanelManager.Open<UserPanel>();
}
