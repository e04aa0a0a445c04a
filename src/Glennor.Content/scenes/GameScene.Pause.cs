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
        shade.transitionInTime = shade.transitionOutTime = 0;
        WhilePaused(shade).Veil(Palette.Ink.WithAlpha(0.5f));
        WhilePaused(screens.Child("PauseHeading").Sliding(Anchors.Top, Edge.Top, GuiDepth.Title)).Ribbon("Paused", 7, y: -1.6f);

        var middle = WhilePaused(screens.Child("ResumeButton").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Buttons));
        var resume = WideButton<GUIPauseResumeButton>(middle, "Resume", "Resume", Art.IconPlay);
        resume.pauseButton = pause;
        session.resumeButtonScaleNode = resume.scaleNode!;

        var left = WhilePaused(screens.Child("PauseExits").Sliding(Anchors.BottomLeft, Edge.Bottom, GuiDepth.Buttons));
        HomeButton(left);
        left.IconButton<GUIRestartButton>("Restart", Art.IconRestart, TileMargin + 3.3f, TileMargin, Palette.Sky, TileSize, "Restart");

        var right = WhilePaused(screens.Child("PauseSwitches").Sliding(Anchors.BottomRight, Edge.Bottom, GuiDepth.Buttons));
        right.IconToggle<GUISFXButton>("Effects", Art.IconSound, Art.IconSoundOff, -4.8f, TileMargin, 2.3f);
        right.IconToggle<GUIMusicButton>("Music", Art.IconMusic, Art.IconMusicOff, -TileMargin, TileMargin, 2.3f);

        SceneObject WhilePaused(GUITransitionAnimator panel) =>
            panel.In(session.onPauseShowTransitions, session.onPlayHideTransitions, session.onRestartHideTransitions);
    }

    static T WideButton<T>(SceneObject bottom, string name, string text, Picture icon) where T : GUIButton, new()
    {
        var button = bottom.TextButton<T>(name, text, 9, y: WideButtonY, color: Palette.Ember, icon: icon, height: 2.6f);
        button.clickOnEnterPress = true;
        return button;
    }
}
