/*
 * Builds the window that shows a trail's high scores, with arrows to the trails before and after
 * it. Window lays out the frame and hands the board two row prefabs, a start position and a
 * spacing. AddPlaces then draws the fixed slots from those same values, so rows and slots agree
 * only while both use RowPitch and scoreStartPos.
 */
namespace Glennor.Content;

/// <summary>The local high scores of each trail.</summary>
public static class LeaderboardWindow
{
    const float Width = 19;
    const float Height = 13.6f;
    const float RowWidth = 16.2f;
    const float RowPitch = 1.72f;
    const float FooterY = -5.55f;

    public static GUILeaderboard Window => Template.Of<GUILeaderboard>("Leaderboard", (o, board) =>
    {
        board.transitionAnimator = o.Dialog("Trail", Width, Height, () => SkiGameManager.Instance.ShowLeaderboardGUI = false);
        // Dialog has just made these two children, so they are looked up by its names for them and
        // only after that call.
        board.closeButton = o.Find<GUIButton>("CloseButton");
        board.titleText = o.Find<GUIDropShadowText>("Title/Label");
        SceneObject postcard = o.Group("Postcard", -7.2f, Height / 2 - 0.3f);
        postcard.LocalAngleZ = 6;
        postcard.Card(2.8f, 2.8f, Palette.Snow, radius: 0.25f);
        board.titleIcon = postcard.Frame(2.5f, 2.5f);
        o.Text("HIGH SCORES", Ui.Small, y: 5.05f, color: Palette.Ice);

        // Both prefabs have the same layout and differ only in colour, so the latest score stands
        // out without moving.
        board.scorePrefab = Row("Score", Palette.Dusk, Palette.Gold);
        board.recentScorePrefab = Row("RecentScore", Palette.Ember, Palette.Snow);
        board.scoreStartPos = new Vector3(0, 3.6f, 0);
        board.scoreSeparation = RowPitch;
        // Must come after scoreStartPos is set, because the slots are placed from it.
        AddPlaces(o, board);

        board.leftButton = o.IconButton<GUIButton>("PreviousTrail", Art.IconLeft, -Width / 2 - 0.1f);
        board.rightButton = o.IconButton<GUIButton>("NextTrail", Art.IconRight, Width / 2 + 0.1f);
        board.leftButton.clickSound = board.rightButton.clickSound = Sounds.PageTurn;

        board.lastScoreWindow = o.Group("LastScore", -RowWidth / 2, FooterY);
        board.lastScoreWindow.Text("This run", x: 0.3f, anchor: TextAnchor.MiddleLeft, color: Palette.Ice);
        board.lastScoreText = board.lastScoreWindow.Label("0", Ui.Large, 4, width: 5, anchor: TextAnchor.MiddleLeft);

        // The button is 6.6 wide, so stepping in by 3.3 puts its right side level with the rows.
        board.onlineLeaderboardPanel = o.Group("Service", RowWidth / 2 - 3.3f, FooterY);
        board.onlineLeaderboardPanel
            .TextButton<GUISocialLeaderboardButton>("AllBoards", "Leaderboards", 6.6f, color: Palette.Plum, icon: Art.IconPodium,
                height: 1.5f)
            .failSound = Sounds.Error;
    });

    /// <summary>Five numbered slots for the rows to land on, and the notice that covers them while there are none.</summary>
    static void AddPlaces(SceneObject window, GUILeaderboard board)
    {
        // A positive z puts the slots behind the rows that land on them.
        SceneObject places = window.Child("Places", z: 0.25f);
        for (int place = 0; place < board.maxScores; place++)
        {
            // The slots step down from 3.6 by 1.72, so the third is at 0.16.
            float y = board.scoreStartPos.Y - place * RowPitch;
            places.Box(RowWidth, 1.5f, Palette.Ink.WithAlpha(0.6f), y: y);
            places.Text($"{place + 1}", x: 0.8f - RowWidth / 2, y: y, color: place == 0 ? Palette.Gold : Palette.Ice);
        }

        // Two steps down is the middle of five places, so the notice is centred on the slots. Its
        // height follows maxScores but this 2 does not, so they have to be changed together.
        SceneObject empty = board.noScoresObject = window.Group("NoScores", y: board.scoreStartPos.Y - 2 * RowPitch);
        empty.Box(RowWidth + 0.2f, board.maxScores * RowPitch, Palette.Night);
        empty.Icon(Art.IconMountain, 3.4f, y: 1.7f, tint: Palette.Slate);
        empty.Label("No scores yet", Ui.Large, y: -1);
        empty.Text("Fresh snow: the first tracks are yours.", y: -2.4f, color: Palette.Ice);
    }

    static GUILeaderboardScore Row(string name, Color color, Color digits) => Template.Of<GUILeaderboardScore>(name, (o, row) =>
    {
        // The strip at the left that the row leaves open for the slot's number. The box is
        // narrowed by 1.6 and moved right by 0.8, so it runs from -6.5 to 8.1 and the number at
        // -7.3 stays in view.
        const float NumberWidth = 1.6f;
        o.Layer = Layers.Gui;
        o.Box(RowWidth - NumberWidth, 1.5f, color, NumberWidth / 2);
        row.nameText = o.Label("", 0.9f, -4.6f, width: 7, anchor: TextAnchor.MiddleLeft, name: "Name");
        row.scoreText = o.Label("", 1, RowWidth / 2 - 0.5f, width: 4.8f, anchor: TextAnchor.MiddleRight, color: digits,
            name: "Score");
        row.badgeNode = o.Group("Badge", -5.55f);
    });
}
