/*
 * Builds the settings dialog as one template: switch rows at the top, two mail buttons below them,
 * and a foot row of links with the version and frame rate in between. Positions are measured from
 * the dialog's middle, so the foot row follows Height, while the switch rows are placed by hand
 * 2.15 apart. The builder just hands each component the label, button or address that it works
 * with; what happens on a press is up to the component.
 */
namespace Glennor.Content;

/// <summary>The settings, the two ways of writing to the developers, and the ways out to their other places.</summary>
public static class SettingsWindow
{
    const float Width = 17;
    const float Height = 15.2f;
    const float RowWidth = 14.6f;
    const float FootY = -Height / 2 + 1.35f;

    public static GUITransitionAnimator Window => Template.Of("Settings", o =>
    {
        // Closing clears the manager's flag rather than hiding the window directly. Instance is
        // looked up at the press, not while the template is being built.
        o.Dialog("Settings", Width, Height, () => SkiGameManager.Instance.ShowSettingsGUI = false);
        o.SwitchRow<GUISFXButton>("Effects", "Sound effects", Art.IconSound, RowWidth, y: 4.9f);
        o.SwitchRow<GUIMusicButton>("Music", "Music", Art.IconMusic, RowWidth, y: 2.75f);

        // Covered by the switch wherever that is offered.
        o.Text("High detail needs a larger window.", Ui.Small, y: 0.6f, color: Palette.Slate);
        o.Add(new GUISettings { hdButton = o.SwitchRow<GUIHDGraphicsButton>("Detail", "High detail", Art.IconScreen, RowWidth, y: 0.6f) });
        o.SwitchRow<GUIAutoShowChallengesButton>("StartChallenges", "Challenges at the start of a run", Art.IconStar, RowWidth, y: -1.55f);

        o.TextButton<GUIEmailDeveloperButton>("Report", "Report a problem", 8.2f, -3.2f, -4.1f, icon: Art.IconWarning, height: 1.8f);
        // The same component as Report. This flag tells the two apart, and Report leaves it at its
        // default.
        o.TextButton<GUIEmailDeveloperButton>("Feedback", "Feedback", 6, 4.3f, -4.1f, icon: Art.IconMail, height: 1.8f).sendFullReport = false;

        // Each link shows only where its address is configured, captioned as the menu's entries are.
        const float LinkSize = 2;
        o.IconButton<GUICustomLinkButton>("Channel", Art.IconPlay, -Width / 2 + 1.6f, FootY, Palette.Berry, LinkSize, "Channel").url =
            OutwardLinks.Channel;
        o.IconButton<GUIFacebookLinkButton>("Page", Art.IconHeart, -Width / 2 + 3.8f, FootY, Palette.Plum, LinkSize, "Follow").webUrl =
            OutwardLinks.SocialPage;
        o.IconButton<GUIOtherGameLinkButton>("Game", Art.IconGames, Width / 2 - 1.6f, FootY, Palette.Pine, LinkSize, "Games").url =
            OutwardLinks.OtherGame(1).Url;

        o.Add(new GUIVersion { text = o.Label("", Ui.Small, x: -1.3f, y: FootY, width: 3, color: Palette.Ice) });
        o.Text("", Ui.Small, x: 1.5f, y: FootY, width: 2.6f, color: Palette.Slate, name: "FrameRate").Owner.Add<GUIDebugText>();
    }).Require<GUITransitionAnimator>();
}
