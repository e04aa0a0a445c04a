namespace Glennor.Game;

/// <summary>Starts a run. Online, races are started from the lobby, so it keeps out of the way.</summary>
public sealed class GUIStartButton : GUIButton
{
    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>A line about the controls, which makes way for the menu.</summary>
    public SceneObject? hint;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        Deactivate();
        Session.StartSkiing();
        transitionAnimator.initialState = GUITransitionAnimator.InitialState.Visible;
    }

    protected override void OnFrame()
    {
        hint?.SetActive(!Session.rolloutButton.IsShowing);
        if (Session.isOnline)
            transitionAnimator.Hide();
    }
}

/// <summary>Starts a run along which the credits stand.</summary>
public sealed class GUICreditsButton : GUIButton
{
    public override void Click(Vector3 position)
    {
        Deactivate();
        Session.StartSkiing();
        CreditsSpawner.Instance?.EnableSpawning = true;
    }
}

/// <summary>Leads back to the title screen from the shop or from a run.</summary>
public sealed partial class GUIHomeButton : GUIButton
{
    public override void Click(Vector3 position)
    {
        base.Click(position);
        if (Session.isOnline)
        {
            LeaveRace();
            return;
        }

        Deactivate();
        if (Session.ShowShop)
            Session.ShowShop = false;
        else
            Session.Restart(SkiGameManager.RestartMode.Title);
    }

    partial void LeaveRace();
}

/// <summary>Goes straight into a new run.</summary>
public sealed class GUIRestartButton : GUIButton
{
    public override void Click(Vector3 position)
    {
        base.Click(position);
        Deactivate();
        Session.Restart(SkiGameManager.RestartMode.QuickSki);
    }
}

/// <summary>Pauses and resumes. A race cannot be paused, so online it only opens and closes a panel.</summary>
public sealed partial class GUIPauseButton : GUIToggleButton
{
    protected override bool Toggled
    {
        get => Session.Paused;
        set
        {
            if (Session.isOnline)
                TogglePausePanel();
            else
                Session.Paused = value;
        }
    }

    // Losing the focus pauses without a press.
    protected override void OnFrame() => UpdateToggled();

    partial void TogglePausePanel();
}

/// <summary>Resumes a paused run by pressing the pause switch.</summary>
public sealed class GUIPauseResumeButton : GUIButton
{
    public GUIPauseButton pauseButton = null!;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        if (Session.Paused)
            pauseButton.Click(Vector3.Zero);
    }
}
