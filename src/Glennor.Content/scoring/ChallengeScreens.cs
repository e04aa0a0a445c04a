/*
 * Builds the templates of the challenge screens. Each property gives Template.Of a name and a step
 * that lays out the object's children and fills its component's fields. The panel takes Star for
 * its rank and RankScreens.RankUp for a new rank, and the list takes Row for its entries. Panel
 * and list are separate objects that stay together on screen only because both use OffScreenX and
 * SlideTime, so change those for both. OnGui comes first wherever children have to land on the GUI
 * layer.
 */
namespace Glennor.Content;

/// <summary>The challenges panel, the list of rows that lies over it and elsewhere, and the banner of a completed challenge.</summary>
public static class ChallengeScreens
{
    /// <summary>
    /// Besides sizing the rows, this sets the "All challenges complete!" card and the left edge of
    /// the "Starting rides" caption in the panel, which begins at -9 + 0.2 = -8.8.
    /// </summary>
    const float RowWidth = 18;
    const float RowHeight = 1.5f;

    // The list of rows lies over the panel but moves by itself, sideways: the panel slides the same way in the same time,
    // so that the two come and go as one card.
    const float OffScreenX = -0.5f;
    const float SlideTime = 0.5f;

    public static GUIAchievements Panel => Template.Of<GUIAchievements>("GUIAchievements", (o, panel) =>
    {
        const float TextX = -4.4f;
        // The close action only clears the flag on SkiGameManager; nothing here hides the panel
        // directly.
        panel.transitionAnimator = o.Dialog("Challenges", 19.6f, 13, () => SkiGameManager.Instance.ShowAchievementsGUI = false);
        // Must follow Dialog, which supplies onScreenPos. Only X is replaced, so the panel keeps
        // its height and depth and slides purely sideways.
        panel.transitionAnimator.offScreenPos = panel.transitionAnimator.onScreenPos with { X = OffScreenX };
        (panel.transitionAnimator.transitionInTime, panel.transitionAnimator.transitionOutTime) = (SlideTime, SlideTime);
        panel.closeButton = o.Find("CloseButton");
        panel.defaultScreenPos = panel.titleScreenPos = panel.transitionAnimator.onScreenPos;
        o.Rays(5.6f, -7.1f, 3.3f, Palette.Ice.WithAlpha(0.25f));
        panel.levelNameText = o.Label("", Ui.Heading, TextX, 4.3f, width: 10, anchor: TextAnchor.MiddleLeft, color: Palette.Gold);
        // The field holds the text's owner, not the text component as levelNameText does, because
        // the wording is fixed here.
        panel.nextRank = o.Text("Fill the stars to rank up", Ui.Small, TextX, 3.05f, anchor: TextAnchor.MiddleLeft, color: Palette.Ice).Owner;
        o.Text("Combo limit", Ui.Small, 7.7f, 1.9f, color: Palette.Ice);
        o.Text("Starting rides", Ui.Small, -RowWidth / 2 + 0.2f, -5.45f, anchor: TextAnchor.MiddleLeft, color: Palette.Ice);
        panel.badgeNode = o.Group("Badge", -7.1f, 3.3f);
        // Stars are placed by their centres and text by its left edge. With a star 1.15 wide, the
        // shift of 0.55 brings the first star's left edge to about -4.4, in line with the texts
        // above.
        panel.starStartNode = o.Group("Stars", TextX + 0.55f, 1.95f);
        panel.comboLimitNode = o.Group("ComboLimit", 7.7f, 3.7f);
        panel.startingSkierStartNode = o.Group("StartingSkiers", -3.2f, -5.45f);
        (panel.starPrefab, panel.starSeparation) = (Star, 1.22f);
        panel.startingSkierSeparation = new Vector3(2.1f, 0, 0);
        (panel.checkAchievementsDelay, panel.achievementCompleteSound) = (0.9f, Sounds.Whoosh);
        panel.guiLevelUpPrefab = RankScreens.RankUp;
    });

    public static GUIAchievementList List => Template.Of<GUIAchievementList>("GUIAchievementList", (o, list) =>
    {
        // Three less than the window's depth, which puts the rows in front of the panel. All
        // positions of the list share it, so moving between them never changes what covers what.
        const float Depth = GuiDepth.Window - 3;
        o.OnGui();
        list.middleCenterScreenPos = list.titleMiddleCenterScreenPos = new Vector3(Ui.WindowAnchor, Depth);
        list.middleLeftScreenPos = new Vector3(0.5f, 0.6f, Depth);
        (list.bottomLeftScreenPos, list.bottomLeftScale) = (new Vector3(0.26f, 0.37f, Depth), 0.66f);
        list.offScreenPos = new Vector3(OffScreenX, 0.5f, Depth);
        (list.transitionInTime, list.transitionOutTime) = (SlideTime, SlideTime);
        (list.entryPrefab, list.entryStartNode, list.entrySeparation) = (Row, o.Group("Rows", y: 0.1f), 1.8f);
        // Two row widths (2 x 18) to the right, so a new row starts well clear of the others.
        // Raise it along with RowWidth.
        list.newEntryInitialOffset = new Vector3(36, 0, 0);
        (list.nameInactiveColor, list.nameCompleteColor) = (Color.Hex(0x9DAED6), Palette.Gold);

        list.allComplete = o.Group("AllComplete", y: -1.7f);
        list.allComplete.Card(RowWidth, 4.8f, Palette.Dusk);
        list.allComplete.Label("All challenges complete!", Ui.Large, 2, 1.1f, color: Palette.Gold);
        list.allCompleteFace = list.allComplete.Icon(Art.MarmotRoarBlink, 4, -6.5f);
        list.allCompleteSpeechBubble = list.allComplete.Group("Bubble", 2, -0.9f);
        // Bubble returns an empty text, so the sentence is set here. Its tail points left, towards
        // the face: the bubble spans -3.7 to 7.7, and the face ends at -4.5.
        CommentatorScreen.Bubble(list.allCompleteSpeechBubble, 11.4f, 1.7f).Text = "I have nothing left to teach you!";
        list.allCompleteSound = Sounds.AllComplete;
    });

    public static GUIAchievementComplete Banner => Template.Of<GUIAchievementComplete>("GUIAchievementComplete", (o, banner) =>
    {
        // Between the score and the pause button, also in the narrowest window.
        var card = o.OnGui().Group("Card", 3.4f);
        card.Key(12.4f, 2.3f, Palette.Pine, 0.7f);
        card.Rays(4, -5.6f);
        card.Icon(Art.IconStarGold, 2.3f, -5.6f);
        card.Text("Challenge complete!", Ui.Small, 0.7f, 0.6f, color: Palette.Ink);
        // Left blank for the challenge's name. Centred at 0.7 and 10.2 wide, it runs from -4.4 to
        // 5.8, between the star's edge at -4.45 and the card's edge at 6.2.
        banner.nameText = card.Label("", Ui.Body, 0.7f, -0.35f, width: 10.2f);
        (banner.onScreenPos, banner.offScreenPos) = (new Vector3(0.5f, 0.92f, GuiDepth.Hud - 3), new Vector3(0.5f, 1.2f, GuiDepth.Hud - 3));
        banner.sound = Sounds.ChallengeComplete;
    });

    /// <summary>Shown at the skier whenever something counts.</summary>
    public static ParticleSystem ProgressSparkle => Template.Of<ParticleSystem>("ChallengeSparkle", (_, sparkle) =>
    {
        sparkle.SharedMaterial = Art.IconStarGold.Material;
        (sparkle.burst, sparkle.lifetime, sparkle.speed, sparkle.drag) = (6, (0.5f, 0.8f), (6, 12), 3);
        (sparkle.direction, sparkle.size, sparkle.spin, sparkle.sortingOffset) = ((10, 120), (0.7f, 1.2f), (-200, 200), -1);
    });

    public static GUIStar Star => Template.Of<GUIStar>("Star", (o, star) =>
    {
        // Both icons sit on the same spot. The gold one is larger, 1.3 against 1.15, so it covers
        // the dark one when both are drawn.
        star.inactiveSprite = o.OnGui().Icon(Art.IconStar, 1.15f, tint: Palette.Ink);
        star.activeSprite = o.Icon(Art.IconStarGold, 1.3f);
        star.activateEffectPrefab = Template.Of("StarBurst", burst =>
        {
            // The burst is a template of its own and no child of the star, so it has to take the
            // GUI layer itself.
            var sparks = burst.OnGui().Add(Ui.Flakes(18, 9));
            (sparks.startColor, sparks.sortingOffset) = (Palette.Gold, -5);
            burst.Add(new SoundEffect { audioSourceSettings = Audio.Far, sound = Sounds.Star });
        });
    });

    static GUIAchievementEntry Row => Template.Of<GUIAchievementEntry>("Challenge", (o, row) =>
    {
        const float Left = -RowWidth / 2;
        o.OnGui().Card(RowWidth, RowHeight, Palette.Dusk, radius: 0.55f);
        o.Icon(Art.IconStar, 1.1f, Left + 0.9f, tint: Palette.Ink);
        row.icon = o.Frame(1.3f, 1.3f, Left + 2.4f);
        // Starting at -5.65 beside an icon, a width of 18 - 3.9 = 14.1 ends at 8.45, just inside
        // the row's right edge at 9.
        row.nameText = o.Label("", 0.78f, width: RowWidth - 3.9f, anchor: TextAnchor.MiddleLeft);
        // Two resting places for the name: -7.1 in a row without an icon, -5.65 in a row with one.
        // Both copy the label's own height and depth, so the label has to exist first.
        row.nameTextOffset = row.nameText.Owner.LocalPosition with { X = Left + 1.9f };
        row.nameTextIconOffset = row.nameTextOffset with { X = Left + 3.35f };
        row.newSprite = o.Badge("NEW", -Left - 0.4f, 0.55f);
        row.newSprite.LocalScale = new Vector3(0.75f, 0.75f, 1);
        row.starSprite = o.Icon(Art.IconStarGold, 1.3f, Left + 0.9f, name: "Star");
        // The gold star shares its X with the dark one, so it is moved one unit forward to lie in
        // front.
        row.starSprite.LocalPosition -= Vector3.UnitZ;
    });

    /// <summary>For a template that is copied onto the GUI. Call it before adding children, so that they take the layer.</summary>
    public static SceneObject OnGui(this SceneObject node)
    {
        node.Layer = Layers.Gui;
        return node;
    }
}
