/*
 * Assembles the tutorial window and hands GUITutorials all that it works with: buttons, sounds,
 * popups, page sets and overlays. The pages come from this class's page properties and are read
 * twice, once by Set for their backdrops' names and once for their overlays, which carry the same
 * names. A new category therefore needs a heading, a page set and its pages in the list of
 * overlays.
 */
namespace Glennor.Content;

/// <summary>The window of the tutorials.</summary>
public static partial class Tutorials
{
    const float PageWidth = 19.2f;
    const float PageHeight = 8.4f;

    public static GUITutorials Window => Template.Of<GUITutorials>("Tutorials", (o, tutorials) =>
    {
        tutorials.transitionAnimator = o.Dialog("How to ski", 22, 14, () => GUITutorials.Instance.Hide());
        // Looks for a label that is not made here, so it has to come after Dialog, which builds
        // the title.
        tutorials.headingText = o.Find<GUIDropShadowText>("Title/Label");
        tutorials.categoryHeadings = ["How to ski", "Starting skiers", "Trails", "More trails"];
        // The page buttons sit at 11 either way, on the edges of a dialog 22 wide. The right one
        // keeps the default direction.
        tutorials.leftButton = o.IconButton<GUITutorialPageButton>("Previous", Art.IconLeft, -11, 1.2f);
        tutorials.rightButton = o.IconButton<GUITutorialPageButton>("Next", Art.IconRight, 11, 1.2f, Palette.Ember);
        tutorials.leftButton.moveRight = false;
        tutorials.leftButton.clickSound = tutorials.rightButton.clickSound = Sounds.PageTurn;
        tutorials.closeButton = o.TextButton<GUIButton>("Done", "Got it!", 4.8f, 8, -7, Palette.Pine, Art.IconTick, 1.7f);
        tutorials.closeButton.Owner.Hidden();
        tutorials.closeButtonSound = Sounds.Pop;
        tutorials.profileBackupPopup = ProfileScreens.BackupPopup;
        tutorials.profileSyncPopup = ProfileScreens.SyncPopup;
        tutorials.profileSelectorPopup = ProfileScreens.SelectorPopup;
        tutorials.pageBlipPrefab = Blip;
        tutorials.pageBlipOffset = new Vector3(0, -6.35f, 0);
        tutorials.pageBlipSeparation = 0.75f;
        tutorials.pageSets =
        [
            Set(GUITutorials.Category.None, General),
            Set(GUITutorials.Category.StartingSkier, StartingSkiers),
            Set(GUITutorials.Category.Trail, TrailChange),
            Set(GUITutorials.Category.TrailUnlock, TrailUnlock),
        ];
        // Reading the properties again makes new Page records, which does no harm as the names
        // come out the same.
        tutorials.pageOverlays = [.. General.Concat([StartingSkiers, TrailChange, TrailUnlock]).Select(page => page.Overlay)];
        tutorials.updateNewsList = News.All;
        tutorials.ratingPopup = LinkWindows.Rating;
        tutorials.pageSprite = o.Frame(PageWidth, PageHeight, y: 1.3f, name: "Page");
        // Sets the place again to give the page a depth of 0.4, so the 1.3 here must agree with
        // the one above.
        tutorials.pageSprite.Owner.LocalPosition = new Vector3(0, 1.3f, 0.4f);
    });

    static GUIPageBlip Blip => Template.Of<GUIPageBlip>("Blip", (o, blip) =>
    {
        o.Layer = Layers.Gui;
        blip.radius = 0;
        blip.inactiveSprite = o.Disc(0.36f, Palette.Slate);
        blip.activeSprite = o.Disc(0.55f, Palette.Gold).Hidden();
    });
}
