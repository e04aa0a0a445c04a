namespace Glennor.Content;

/// <summary>The settings, and the two ways of writing to the developers.</summary>
public static class SettingsWindow
{
    const float RowWidth = 14.6f;

    public static GUITransitionAnimator Window => Template.Of("Settings", o =>
    {
        o.Dialog("Settings", 17, 12.6f, () => SkiGameManager.Instance.ShowSettingsGUI = false);
        o.SwitchRow<GUISFXButton>("Effects", "Sound effects", Art.IconSound, RowWidth, y: 3.5f);
        o.SwitchRow<GUIMusicButton>("Music", "Music", Art.IconMusic, RowWidth, y: 1.3f);

        // Covered by the switch wherever that is offered.
        o.Text("High detail needs a larger window.", Ui.Small, y: -0.9f, color: Palette.Slate);
        o.Add(new GUISettings { hdButton = o.SwitchRow<GUIHDGraphicsButton>("Detail", "High detail", Art.IconScreen, RowWidth, y: -0.9f) });

        o.TextButton<GUIEmailDeveloperButton>("Report", "Report a problem", 8.2f, -3.2f, -3.5f, icon: Art.IconWarning, height: 1.8f);
        o.TextButton<GUIEmailDeveloperButton>("Feedback", "Feedback", 6, 4.3f, -3.5f, icon: Art.IconMail, height: 1.8f).sendFullReport = false;
        o.Add(new GUIVersion { text = o.Label("", Ui.Small, y: -5.4f, color: Palette.Ice) });
    }).Require<GUITransitionAnimator>();
}
