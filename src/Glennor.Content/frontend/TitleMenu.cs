/*
 * Builds the title screen's menu: a long bar, a toggle that opens and closes it, seven entries, a
 * credits button and a small promotional marker. Add creates the toggle's GUIRolloutButton with
 * its offsets and entries, then fills in the parts that need the toggle to exist first. Entry
 * makes each entry as a template of its own, and Caption draws the icon and words on entries,
 * toggle and credits alike. Pitch sets both the width of an entry and the step to the next, so the
 * two stay equal.
 */
namespace Glennor.Content;

/// <summary>The menu that rolls out along the bottom of the title screen.</summary>
public static class TitleMenu
{
    const float Y = 2.05f;
    // Short enough that the longest menu, with every outward link, ends short of the Shop button in a 4:3 window.
    const float Pitch = 2.25f;
    const float BarLength = 40;

    public static GUIRolloutButton Add(SceneObject screens)
    {
        const float ToggleX = 1.75f;
        var o = screens.Child("Menu", 0, -40, GuiDepth.Menu);
        // The centre is worked out from the right end: 1.75 + 1.5 - 20 = -16.75, which puts that
        // end at 3.25, just past the toggle. A longer bar therefore grows to the left.
        o.Card(BarLength, 2.9f, Palette.Night, ToggleX + 1.5f - BarLength / 2, Y, 0.8f).LocalPosition += Vector3.UnitZ;

        var menu = o.Add(new GUIRolloutButton
        {
            minimisedScreenPos = new Vector3(Anchors.BottomLeft, GuiDepth.Menu),
            offScreenPos = new Vector3(0, -0.3f, GuiDepth.Menu),
            transitionTime = 0.4f,
            expandSound = Sounds.Expand,
            minimiseSound = Sounds.Minimise,
            elementInitialOffset = new Vector3(-1.1f, Y, 0),
            elementOffset = new Vector3(-Pitch, 0, 0),
            creditsButtonOffset = Vector3.Zero,
            endPaddingOffset = new Vector3(-1.25f, 0, 0),
            elements =
            [
                Entry<GUITutorialsButton>("How to", Art.IconHelp),
                Entry<GUIAchievementsButton>("Challenges", Art.IconStar),
                Entry<GUILeaderboardButton>("Scores", Art.IconTrophy),
                Entry<GUISettingsButton>("Settings", Art.IconGear),
                Entry<GUISocialSettingsButton>("Profile", Art.IconPerson),
                Entry<GUIOtherGamesButton>("Games", Art.IconGames),
                Entry<GUIFacebookButton>("Follow", Art.IconHeart),
            ],
        }).Pressable(3.2f, 3.1f);
        // Has to follow Pressable, as the lines from here on rely on scaleNode and face being set.
        menu.center = menu.scaleNode!.LocalPosition = new Vector3(ToggleX, Y, 0);
        menu.activeSprite = Caption(menu.face!.Group("Open").Hidden(), "Close", Art.IconLeft, Palette.Gold);
        menu.inactiveSprite = Caption(menu.face!.Group("Closed"), "Menu", Art.IconMenu, Palette.Snow);

        var credits = o.Button<GUICreditsButton>("Credits", Pitch, 2.9f);
        menu.creditsButton = credits.Owner;
        Caption(credits.face!, "Credits", Art.IconCredits, Palette.Snow);

        menu.promoBreadcrumb = o.Frame(1.3f, 1.3f, name: "Breadcrumb");
        menu.promoBreadcrumbMinimisedPosition = new Vector3(3.1f, Y + 1.4f, -1);
        // Five pitches is the step from the first entry to the sixth, Games. Adding or removing an
        // entry before it means changing the 5.
        menu.promoBreadcrumbExpandedPosition = new Vector3(-0.5f - 5 * Pitch, Y + 1.5f, -1);
        return menu;
    }

    /// <summary>
    /// The caption also serves as the template's name. The highlight is 0.05 narrower than the
    /// pitch, which leaves a gap between neighbours, and it starts hidden.
    /// </summary>
    static T Entry<T>(string caption, Picture icon) where T : GUIRolloutElementButton, new() => Template.Of<T>(caption, (o, entry) =>
    {
        o.Layer = Layers.Gui;
        var face = entry.Pressable(Pitch, 2.9f).face!;
        entry.activeSprite = face.Box(Pitch - 0.05f, 2.55f, Palette.Sky).Hidden();
        Caption(face, caption, icon, Palette.Snow);
    });

    static SceneObject Caption(SceneObject face, string text, Picture icon, Color color)
    {
        face.Icon(icon, 1.45f, y: 0.36f, tint: color);
        // One size for all, at which the longest caption fits.
        face.Text(text, 0.44f, y: -0.82f, width: Pitch - 0.1f, color: color);
        return face;
    }
}
