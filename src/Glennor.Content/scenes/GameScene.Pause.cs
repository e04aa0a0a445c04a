/*
 * Builds the pause button, the screen it opens and the tip card that can cover the list of
 * challenges. Panels are not switched here: In files each one in the session's show and hide
 * lists, and those decide when it is seen. The tip is the exception, as it is in no list and moves
 * by its own animation, so the buttons' click handlers have to show and hide it. WideButton also
 * serves the screens after a run.
 */
namespace Glennor.Content;

// The pause screen keeps to the edges, leaving the middle to the list of challenges.
public static partial class GameScene
{
    const float WideButtonY = 2.05f;

    static void AddPause(SceneObject screens, SkiGameManager session)
    {
        var corner = screens.Child("PauseButton").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Buttons).In(
            session.onPlayShowTransitions, session.onCreditsShowTransitions, session.onFinishHideTransitions, session.onRestartHideTransitions);
        var pause = corner.IconToggle<GUIPauseButton>("Pause", Art.IconPlay, Art.IconPause, -1.7f, -1.6f, offColor: Palette.Sky).OnBackKey();

        var shade = screens.Child("PauseShade").Sliding(Anchors.Centre, Edge.Top, GuiDepth.PauseShade);
        // With both times at zero the shade covers or clears the view at once, where the other
        // panels slide.
        shade.transitionInTime = shade.transitionOutTime = 0;
        WhilePaused(shade).Veil(Palette.Ink.WithAlpha(0.5f));
        WhilePaused(screens.Child("PauseHeading").Sliding(Anchors.Top, Edge.Top, GuiDepth.Title)).Ribbon("Paused", 7, y: -1.6f);

        var middle = WhilePaused(screens.Child("ResumeButton").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Buttons));
        // A little narrower than the other wide buttons, so that a 4:3 window keeps a gap at both its ends.
        var resume = WideButton<GUIPauseResumeButton>(middle, "Resume", "Resume", Art.IconPlay, width: 8);
        resume.pauseButton = pause;
        session.resumeButtonScaleNode = resume.scaleNode!;

        var left = WhilePaused(screens.Child("PauseExits").Sliding(Anchors.BottomLeft, Edge.Bottom, GuiDepth.Buttons));
        var home = left.IconButton<GUICustomHomeButton>("Home", Art.IconHome, TileMargin, TileMargin, Palette.Sky, TileSize, "Home");
        var restart = left.IconButton<GUIRestartButton>("Restart", Art.IconRestart, TileMargin + 3.3f, TileMargin, Palette.Sky, TileSize, "Restart");

        var right = WhilePaused(screens.Child("PauseSwitches").Sliding(Anchors.BottomRight, Edge.Bottom, GuiDepth.Buttons));
        right.IconToggle<GUISFXButton>("Effects", Art.IconSound, Art.IconSoundOff, -4.7f, TileMargin, 2.3f);
        right.IconToggle<GUIMusicButton>("Music", Art.IconMusic, Art.IconMusicOff, -TileMargin, TileMargin, 2.3f);

        // The marmot's tip plays on while the game stands still, and goes with whatever ends the pause.
        var tip = AddPauseTip(screens);
        // The three round buttons stand 2.65 apart, at -2.05, -4.7 and -7.35. At 2.3 across, that
        // leaves 0.35 between them.
        right.IconButton<GUIButton>("Tip", Art.IconHelp, -7.35f, TileMargin, Palette.Gold, 2.3f).OnClick = tip.Show;
        // The tip's stage is in none of the session's lists, so ending the pause does not close it
        // by itself. A new button that leaves the pause needs this handler too.
        pause.OnClick = resume.OnClick = home.OnClick = restart.OnClick = tip.Hide;

        // Shows a panel with the pause, and hides it both on play and on restart, since a pause
        // can end either way.
        SceneObject WhilePaused(GUITransitionAnimator panel) =>
            panel.In(session.onPauseShowTransitions, session.onPlayHideTransitions, session.onRestartHideTransitions);
    }

    static GUICutscene AddPauseTip(SceneObject screens)
    {
        // Puts the card just out of sight. The GUI camera sees 10 units down from the centre, and
        // a card 6.6 tall centred at -13 - 0.4 = -13.4 has its top at -10.1. A taller card needs a
        // lower start.
        const float Below = -13;
        var stage = screens.Child("PauseTip").Sliding(Anchors.Centre, Edge.Bottom, GuiDepth.Buttons - 3, visible: true).Owner;
        // Laid over the list of challenges, and wide and tall enough to hide all of it.
        var card = stage.Group("Card", y: Below).Group("TipCard", y: -0.4f);
        card.Panel(20.4f, 6.6f);
        card.Icon(Art.MarmotTalkWide, 4.4f, -7.4f, 0.3f);
        card.Label("Hold in the air to flip, and let go in time to land on your skis.", Ui.Body, 1.5f, 1, 12.6f, 3.2f);
        var close = card.TextButton<GUIButton>("GotIt", "Got it", 5.4f, 6.2f, -1.9f, Palette.Pine, Art.IconTick, 1.7f);
        // The clips find the group by its name, "Card", and write its height outright. That is why
        // the lasting offset of -0.4 sits on the inner group, where they cannot overwrite it. The
        // card rises to 0.5 and settles back to 0.
        stage.Add(new AnimationPlayer
        {
            playAutomatically = false,
            clips =
            [
                new AnimationClip { Name = "cutscene_show" }.Y("Card", new Curve((0, Below), (0.4f, 0.5f), (0.55f, 0)) { Smooth = true }),
                new AnimationClip { Name = "cutscene_hide" }.Y("Card", new Curve((0, 0), (0.35f, Below)) { Smooth = true }),
            ],
        });
        var cutscene = stage.Add(new GUICutscene());
        close.OnClick = cutscene.Hide;
        return cutscene;
    }

    /// <summary>
    /// Gives the main button of a screen its common look and height, and lets Enter press it, so
    /// two of them should not be on show together.
    /// </summary>
    static T WideButton<T>(SceneObject bottom, string name, string text, Picture icon, float width = 9) where T : GUIButton, new()
    {
        var button = bottom.TextButton<T>(name, text, width, y: WideButtonY, color: Palette.Ember, icon: icon, height: 2.6f);
        button.clickOnEnterPress = true;
        return button;
    }
}
