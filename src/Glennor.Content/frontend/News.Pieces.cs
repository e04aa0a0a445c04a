/*
 * Holds the shared frame and building blocks of the news pages. Page sets up the card, lets the
 * caller fill it and adds the close button; the other helpers add to that card and give back, or
 * store on the page's script, what the script will later show. Most pieces are hidden as they are
 * made, so a piece that is never switched on stays unseen.
 */
namespace Glennor.Content;

// What the pages are put together from.
public static partial class News
{
    /// <summary>
    /// Measures of the card, from whose middle positions count: it reaches 11 to each side and 7.2
    /// up and down.
    /// </summary>
    const float Width = 22;
    const float Height = 14.4f;

    static T Page<T>(string version, Action<SceneObject, T> fill) where T : GUIUpdateNews, new() => Template.Of<T>($"News {version}", (o, page) =>
    {
        o.Layer = Layers.Popup;
        o.LocalPosition = new Vector3(0, 0, GuiDepth.Popup);
        (page.version, page.showSound, page.punchSound) = (version, Sounds.Popup, Sounds.Punch);
        var card = o.Group("Card");
        card.Panel(Width, Height);
        card.Ribbon($"New in {version}", 10, y: Height / 2);
        // Runs after the panel and ribbon are made and before the close button is added, so the
        // builder can't use page.closeButton.
        fill(card, page);
        page.closeButton = card.CloseButton(Width / 2 - 0.5f, Height / 2 - 0.4f);
        // Kept back until the script allows the page to be closed.
        page.closeButton.Owner.Hidden();
    });

    static void YetiSays(SceneObject card, YetiNews page, string words)
    {
        page.dynamicContent = card;
        var yeti = page.yetiContent = card.Group("Yeti");
        // The silent and the talking yeti stand on the same spot at the same scale, so swapping
        // them looks like one yeti that starts to speak.
        page.yetiSilentIcon = yeti.Figure(Art.Yeti, "stand", -5.5f, -4.6f, 1.7f).Hidden();
        page.yetiTalkingIcon = yeti.Figure(Art.Yeti, "idle", -5.5f, -4.6f, 1.7f).Hidden();
        var bubble = page.yetiSpeechBubble = yeti.Group("Bubble", 4.2f, 2).Hidden();
        // A square turned by 45 degrees makes the bubble's tail. Its corner reaches about 0.9 past
        // the left edge of the box that is drawn next.
        bubble.Box(1.6f, 1.6f, Palette.Snow, -5, -0.6f, 0.2f).LocalAngleZ = 45;
        bubble.Box(10.4f, 4.6f, Palette.Snow, radius: 1.2f);
        bubble.Text(words, 1.3f, width: 9, height: 3.8f, color: Palette.Ink);
        page.yetiSound = Sounds.YetiCall;
    }

    /// <summary>
    /// Takes the heights from the page, as pages order the bands differently. It fills in the
    /// challenges only; the contents of the shop and slope bands are the caller's work.
    /// </summary>
    static void RoundUp(SceneObject card, RoundUpNews page, string challenges, float challengesY, float shopY, float slopeY)
    {
        page.challengesBackground = Band(card, challengesY, 2.8f);
        page.shopBackground = Band(card, shopY, 4.6f);
        page.slopeBackground = Band(card, slopeY, 2.8f);
        page.stars = [.. Enumerable.Range(0, 3).Select(i => card.Icon(Art.IconStarGold, 1.9f, -8.3f + 1.9f * i, challengesY).Hidden())];
        page.challengesText = Line(card, challenges, 3, challengesY, 12, Ui.Large);
        (page.starsSound, page.challengesSound) = (Sounds.Star, Sounds.ChallengeComplete);
        (page.costumesSound, page.slopeSound) = (Sounds.Equip, Sounds.WolfCall);
    }

    /// <summary>A backdrop with a headline under it. Returns the group to put figures on.</summary>
    static SceneObject Poster(SceneObject card, Picture backdrop, string headline, string text)
    {
        card.Label(headline, Ui.Heading, y: -4.2f, width: 20, color: Palette.Gold);
        card.Text(text, 0.74f, y: -5.8f, width: 20.4f);
        // Figures put on the poster count from here, 1.3 above the card's middle: a y of -2.1
        // lands at -0.8 on the card.
        var poster = card.Group("Poster", y: 1.3f);
        poster.Icon(backdrop, 8.4f);
        return poster;
    }

    /// <summary>
    /// Leaves a margin of 1 on either side of the card.
    /// </summary>
    static SceneObject Band(SceneObject card, float y, float height) => card.Box(Width - 2, height, Palette.Dusk, y: y).Hidden();

    /// <summary>A line of text at the middle of a group in its place, so that it slides in from beside its place.</summary>
    static SceneObject Line(SceneObject card, string text, float x, float y, float width, float size = Ui.Body, Color? color = null) =>
        card.Group("Line", x, y).Label(text, size, 0, 0, width, color: color).Owner.Hidden();

    /// <summary>
    /// Puts the icon 0.7 above y and the text 1.2 below it: -0.4 gives 0.3 and -1.6.
    /// </summary>
    static (SceneObject Icon, SceneObject Text) Feature(SceneObject card, Picture icon, string text, float x, float y) =>
        (card.Icon(icon, 2.2f, x, y + 0.7f).Hidden(), Line(card, text, x, y - 1.2f, 4.6f));

    static GUIContinueButton Continue(SceneObject card)
    {
        var panel = card.Child("ContinueButton").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Popup - 5);
        // Starts far below the screen, so the button isn't seen before it slides in.
        panel.Owner.LocalPosition = new Vector3(0, -40, 0);
        var button = panel.Owner.TextButton<GUIContinueButton>("Continue", "Continue", 7.6f, y: 2.8f, color: Palette.Ember, icon: Art.IconNext);
        // The button is given the panel that holds it, so that it can move itself in and out.
        button.transitionAnimator = panel;
        return button;
    }
}
