/*
 * Builds the shop's popups on one layout: picture on the left, text on the right, button at the
 * foot. Boosters, Products and SecondChance get their window, rays and OK button from Frame.
 * Download calls Window directly, because it has a progress bar and a Cancel button instead.
 * ShopScreen hands Boosters, Products and Download to the GUIShop.
 */
namespace Glennor.Content;

/// <summary>The small windows that the shop opens over itself.</summary>
public static class ShopPopups
{
    const float Width = 18;
    const float Height = 10.4f;
    const float PictureX = -5.6f;
    const float PictureY = 0.7f;
    const float TextX = 2.8f;
    const float TextWidth = 10.8f;
    const float ButtonY = -3.6f;

    public static GUIShopBonusPopup Boosters => Template.Of<GUIShopBonusPopup>("BoostersPopup", (o, popup) =>
    {
        (popup.superBlueBoosts, popup.pocketRockets) = (Extras.FlameBoost, Extras.PocketRocket);
        popup.Frame("On the house!");
        o.Icon(Art.BoosterButtonFlame, 3.2f, PictureX - 1, PictureY + 1);
        o.Icon(Art.BoosterButtonRocket, 3.2f, PictureX + 1, PictureY - 1);
        // The counts are read from the popup's own fields, so the text follows them if they
        // change.
        Paragraph(o, $"Here are {popup.bonusSuperBlueBoostCount} Blue Flames and\n{popup.bonusPocketRocketCount} Pocket Rockets to try.\n\n"
            + "Use one of each in a run, with the buttons in the corner.");
    });

    public static GUIShopProductPopup Products => Template.Of<GUIShopProductPopup>("ProductPopup", (o, popup) =>
    {
        string[] lines = ["Coins buy Gemlets. Gemlets buy", "the goods with purple tags, and", "go with you to the online market.", "No real money, ever."];
        popup.Frame("The Bank", Palette.Plum);
        o.Icon(Art.GuiItemGemletsBucket, 5, PictureX, PictureY);
        // One text object per line, 1.2 apart: the four lines stand at 2.5, 1.3, 0.1 and -1.1. A
        // fifth would come at -2.3, close above the button.
        popup.lineMeshes = [.. lines.Select((line, i) => o.Text(line, 0.72f, TextX, 2.5f - 1.2f * i, width: TextWidth))];
        popup.appStoreText = popup.googlePlayText = popup.amazonText = new(lines);
    });

    public static GUIShopPopup SecondChance => Template.Of<GUIShopPopup>("SecondChancePopup", (o, popup) =>
    {
        popup.Frame("Second Chance");
        o.Icon(Art.GuiItemSecondChance, 4.6f, PictureX, PictureY);
        Paragraph(o, "There is nothing to press. The first time the avalanche catches you in a run, the rocket goes off by itself.");
    });

    public static GUIShopDownloadPopup Download => Template.Of<GUIShopDownloadPopup>("DownloadPopup", (o, popup) =>
    {
        const int Stages = 20;
        const float BarWidth = 9.6f, BarHeight = 1, BarY = 1.3f;
        popup.transitionAnimator = Window(o, "Downloading...", Palette.Sky);
        // Looked up by path among the children that Window has just made, so it has to come after
        // that call.
        popup.titleText = o.Find<GUIDropShadowText>("Title/Label");
        popup.sprite = o.Frame(4.6f, 4.6f, PictureX, PictureY);
        o.Box(BarWidth + 0.3f, BarHeight + 0.3f, Palette.Ink, TextX, BarY, radius: 0.65f);
        // Makes 21 hidden fills, for stages 0 to 20, rather than stretching one, which would
        // distort its round ends. Stage 0 is 1 wide, a plain disc; stage 10 is 5.3 and stage 20 is
        // 9.6. Each is shifted so that its left edge stays at -2: for stage 10, 2.8 - 2.15 - 2.65.
        popup.progressBarFills = [.. Enumerable.Range(0, Stages + 1)
            .Select(stage => float.Lerp(BarHeight, BarWidth, (float)stage / Stages))
            .Select(width => o.Box(width, BarHeight, Palette.Pine, TextX - (BarWidth - width) / 2, BarY, BarHeight / 2).Hidden())];
        popup.progressText = o.Text("", x: TextX, y: -0.4f, color: Palette.Ice);
        popup.cancelButton = o.TextButton<GUIButton>("Cancel", "Cancel", 5.4f, y: ButtonY, color: Palette.Berry);
    });

    /// <summary>
    /// The window starts by sliding in and is destroyed once deactivated, so a popup serves for one
    /// showing.
    /// </summary>
    static GUITransitionAnimator Window(SceneObject o, string title, Color? color)
    {
        var animator = o.Dialog(title, Width, Height, depth: GuiDepth.Popup, color: color);
        (animator.initialState, animator.destroyOnDeactivate) = (GUITransitionAnimator.InitialState.TransitionIn, true);
        return animator;
    }

    static void Frame(this GUIShopPopup popup, string title, Color? color = null)
    {
        popup.transitionAnimator = Window(popup.Owner, title, color);
        popup.Owner.Rays(6.8f, PictureX, PictureY);
        popup.okayButton = popup.Owner.TextButton<GUIButton>("Okay", "Got it", 5.4f, y: ButtonY, color: Palette.Pine);
        // Hidden at first; okayShowDelay and okayShowSound below describe its later entrance.
        popup.okayButton.Owner.Hidden();
        (popup.okayShowDelay, popup.okayShowSound) = (1.2f, Sounds.Pop);
    }

    static void Paragraph(SceneObject o, string text) => o.Text(text, x: TextX, y: PictureY, width: TextWidth, height: 5.6f);
}
