/*
 * Builds the templates that follow a run: the rank-up card, the name entry for a high score, the
 * list of broken records and the window that presents a reward. The rank-up template carries the
 * reward window as a prefab, and both are anchored at the centre, so their positions are chosen
 * against each other. Rank-up, high score and reward run their animator through Passing, while the
 * records do not. ComboBadge draws the picture that Ranks uses for its combo limits.
 */
namespace Glennor.Content;

/// <summary>What follows a good run: the rank-up with its rewards, the name for a high score, and the records broken.</summary>
public static class RankScreens
{
    /// <summary>
    /// The rank-up card and the reward row share this width, so their sides line up.
    /// </summary>
    const float RewardWidth = 15.5f;

    public static GUILevelUp RankUp => Template.Of<GUILevelUp>("GUILevelUp", (o, screen) =>
    {
        screen.transitionAnimator = o.Sliding(Anchors.Centre, Edge.Top).Passing();
        var card = o.Group("Card", y: 5);
        card.Panel(RewardWidth, 5.6f);
        screen.titleText = card.Ribbon("Rank up!", 8, y: 2.9f);
        card.Text("You are now", y: 0.6f, x: 2.6f, color: Palette.Ice);
        screen.levelNameText = card.Label("", Ui.Heading, 2.6f, -0.8f, width: 9, color: Palette.Gold);
        card.Rays(8, -4.9f, -0.2f);
        var confetti = card.Group("Confetti", y: 3).Add(Ui.Flakes(90, 22));
        (confetti.SharedMaterial, confetti.size, confetti.lifetime, confetti.spin) = (Art.UiWhite.Material, (0.2f, 0.4f), (1.5f, 3), (-400, 400));
        (confetti.startColor, confetti.otherStartColor, confetti.acceleration) = (Palette.Gold, Palette.Berry, new Vector3(0, -7, 0));
        // The flakes move in the card's own space, so they travel with it while it slides in from
        // the top.
        confetti.worldSpace = false;
        screen.badgeNode = card.Group("Badge", -4.9f, -0.2f);
        screen.badgeNode.LocalScale = new Vector3(1.25f, 1.25f, 1);
        (screen.badgeSound, screen.rewardWindowPrefab) = (Sounds.Badge, RewardWindow);

        // The button is given the screen's own animator, so both share the one transition that
        // Passing set up. The back key and Enter work it as well as a click.
        var close = o.TextButton<GUILevelUpButton>("Continue", "Continue", 9, y: -7.95f, color: Palette.Ember, icon: Art.IconNext, height: 2.6f);
        (close.OnBackKey().transitionAnimator, close.clickOnEnterPress) = (screen.transitionAnimator, true);
    });

    public static GUIHighScore HighScore => Template.Of<GUIHighScore>("GUIHighScore", (o, panel) =>
    {
        panel.transitionAnimator = o.Dialog("New high score!", 16, 9).Passing();
        panel.transitionAnimator.transitionInSound = Sounds.NewRecord;
        o.Rays(5.4f, -5.2f, 1.1f);
        o.Icon(Art.IconTrophy, 2.9f, -5.2f, 1.1f, Palette.Gold);
        panel.scoreText = o.Label("", 2.6f, 2, 1.2f, width: 10, color: Palette.Gold);

        var input = o.Button<GUIHighScoreName>("Name", 11, 2.2f, -1.3f, -2.5f);
        var face = input.face!;
        (input.highScore, input.font) = (panel, Font.Bold);
        face.Box(11, 2.1f, Palette.Snow, radius: 0.6f);
        face.Icon(Art.IconPencil, 1.1f, -4.5f, tint: Palette.Slate);
        // The prompt is kept as a scene object and the name as a text, because they share the same
        // field: the prompt has fixed words to show or hide, while the name starts empty and is
        // filled in.
        panel.namePrompt = face.Text("Type your name", Ui.Body, -2.7f, anchor: TextAnchor.MiddleLeft, color: Palette.Slate).Owner;
        panel.nameText = face.Text("", Ui.Large, -3.5f, width: 8.5f, anchor: TextAnchor.MiddleLeft, color: Palette.Ink);
        o.IconButton<GUIHighScoreButton>("Done", Art.IconTick, 5.8f, -2.45f, Palette.Pine).highScore = panel;
    });

    public static GUIStatSummary Records => Template.Of<GUIStatSummary>("GUIStatSummary", (o, summary) =>
    {
        // The animator sits on a child and has no Passing, so it keeps its own initial state and
        // is not told to destroy itself. The rows must hang under its owner to slide with it.
        summary.transitionAnimator = o.Child("Panel").Sliding(Ui.WindowAnchor, Edge.Bottom, GuiDepth.Title);
        summary.content = summary.transitionAnimator.Owner.Group("Rows");
        summary.entryStartNode = summary.content.Group("First", y: -3.6f);
        summary.entrySeparation = 1.7f;
        summary.entryPrefab = Template.Of<GUIStatEntry>("Record", (row, entry) =>
        {
            row.OnGui().Card(14, 1.4f, Palette.Night, radius: 0.55f);
            row.Badge("RECORD", -6.2f, 0.1f, Palette.Pine);
            // Numbers end on one column and descriptions start on the next, so the rows line up whatever the number's length.
            entry.valueText = row.Label("", 0.8f, -1.75f, width: 3.3f, anchor: TextAnchor.MiddleRight, color: Palette.Gold);
            // With both character widths at 0, the number's length adds nothing to the offset of
            // -1.35. Numbers end at -1.75, which leaves a gap of 0.4 before the description.
            entry.descriptionText = row.Label("", 0.72f, width: 7.8f, anchor: TextAnchor.MiddleLeft);
            (entry.descriptionTextOffset, entry.valueCharacterWidth, entry.separatorCharacterWidth) = (-1.35f, 0, 0);
        });
    });

    static GUIRewardWindow RewardWindow => Template.Of<GUIRewardWindow>("GUIRewardWindow", (o, window) =>
    {
        window.transitionAnimator = o.Sliding(Anchors.Centre, Edge.Right, GuiDepth.Window + 2).Passing();
        // Rows are 2.3 high, so a step of 2.7 leaves 0.4 between them. From y 0.4 a third row is
        // centred on -5 and ends at -6.15, just above the Continue button, whose top is at -6.65.
        window.offsetPerReward = new Vector3(0, -2.7f, 0);
        var row = window.content = o.Group("Content", y: 0.4f);
        row.Card(RewardWidth, 2.3f, Palette.Dusk);
        window.descriptionText = row.Label("", 0.9f, -4.6f, width: 11.6f, anchor: TextAnchor.MiddleLeft);
        window.coinCountNode = row.Group("Coins", 5.3f);
        window.coinCountNode.Box(4, 1.4f, Palette.Ink, radius: 0.7f);
        window.coinCountText = window.coinCountNode.Label("", 0.9f, width: 3.4f, color: Palette.Gold);
        window.rewardNode = row.Group("Reward", -6.3f);
    });

    /// <summary>
    /// Draws straight onto the parent, so the caller decides the position. The number is sized as a
    /// share of the badge: at size 2.7 it is about 0.97 high and at most 1.67 wide.
    /// </summary>
    public static void ComboBadge(SceneObject parent, int limit, float size)
    {
        parent.Icon(Art.ComboBadge, size);
        parent.Label($"x{limit}", size * 0.36f, width: size * 0.62f).Outlined();
    }

    /// <summary>Slides in when it is made, and is gone once it has slid out.</summary>
    static GUITransitionAnimator Passing(this GUITransitionAnimator animator)
    {
        (animator.initialState, animator.destroyOnDeactivate) = (GUITransitionAnimator.InitialState.TransitionIn, true);
        return animator;
    }
}
