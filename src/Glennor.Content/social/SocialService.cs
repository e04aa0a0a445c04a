/*
 * Sets up the social manager together with the local service behind it, on one object. The service
 * gets its leaderboards and two list screens first, and the achievements are then registered
 * through the local functions Rank and Items, which both end in Add. Add enters each achievement
 * in the manager and in the service under one id, which is what ties the condition to the title
 * and text on show.
 */
namespace Glennor.Content;

/// <summary>The local social service: its leaderboards, its achievements and a screen for each.</summary>
public static class SocialService
{
    const float RowHeight = 64;

    public static SocialManager_Default Manager => Template.Of<SocialManager_Default>("SocialManager", (o, manager) =>
    {
        // Besides the board for distance, every trail but the race course gets a board under its
        // own leaderboard id. Only distance has a unit.
        LocalSocialService service = manager.service = o.Add(new LocalSocialService
        {
            leaderboardScreen = Screen("Leaderboards", Art.IconPodium),
            achievementScreen = Screen("Achievements", Art.IconTrophy),
            leaderboards =
            [
                new(SocialManager.BestDistanceLeaderboardId, "Longest run", " m"),
                .. Trails.All.Except([Trails.RaceCourse]).Select(trail =>
                    new LocalSocialService.Board(trail.leaderboardId, trail.displayName)),
            ],
        });

        // The rank itself is the condition, so these achievements have a single step. The highest,
        // 20, is the last of the twenty ranks.
        Rank("Finding Your Edges", 3);
        Rank("Off the Nursery Slope", 5);
        Rank("Black Run Regular", 10);
        Rank("Above the Clouds", 15);
        Rank("Legend of the Mountain", 20);
        // Here the steps carry the count to reach, so the number in the text and the last argument
        // must be changed together.
        Items<SocialAchievement_UnlockedItemCount>(Slope.SetName, "Lift Pass", "Unlock 7 more trails", 7);
        Items<SocialAchievement_UsedItemCount>(Slope.SetName, "Grand Tour", "Ski 8 trails", 8);
        Items<SocialAchievement_UnlockedItemCount>(Catalogue.Skins, "Full Wardrobe", "Unlock 6 more outfits", 6);
        Items<SocialAchievement_UsedItemCount>(StartingSkier.SetName, "Never the Same Twice", "Start a run in 7 ways", 7);

        void Rank(string title, int rank) => Add(title, $"Reach rank {rank}", 1,
            Template.Of<SocialAchievement_AttainRank>($"rank_{rank}", (_, achievement) => achievement.requiredRank = rank));

        void Items<T>(string set, string title, string description, int steps) where T : SocialAchievement_ItemCount, new()
        {
            // The id joins the set and the kind of count, ending in "used" or "unlocked". A second
            // achievement with the same set and kind would get the same id, whatever its count.
            string id = $"{set}_{(typeof(T) == typeof(SocialAchievement_UsedItemCount) ? "used" : "unlocked")}";
            Add(title, description, steps, Template.Of<T>(id, (_, achievement) => achievement.itemSetName = set));
        }

        // The id is read back from the achievement's name, which is the name its template was made
        // with, so both lists get the same one.
        void Add(string title, string description, int steps, SocialAchievement achievement)
        {
            manager.achievements.Add(new SocialAchievementWithId
            {
                id = achievement.Name,
                achievement = achievement,
                steps = steps
            });
            service.achievements.Add(new LocalSocialService.Goal(achievement.Name, title, description, steps));
        }
    });

    static GUISocialServiceScreen Screen(string title, Picture icon) => Template.Of<GUISocialServiceScreen>(title, (o, screen) =>
    {
        // The dimmed layer fills the canvas and blocks the pointer, so clicks beside the window do
        // not reach what lies beneath.
        Image dim = o.Add(new Canvas()).Add("Dim",
            new Image { Place = Place.Fill(), Color = Palette.Glass, BlocksPointer = true });
        // Above the title's menu bar, which stays open beneath it.
        Image window = dim.Dialog("Window", Place.Center(820, 540, y: 50), title);
        ListLayout list = window.ScrollList(Place.Fill(28, 56, 28, 28));
        screen.closeButton = window.CloseButton();
        // The two rows differ only in their accent, gold for earned and faint white for open,
        // which colours the icon and the value.
        screen.earnedRow = Row(list, "Earned", icon, Color.Hex(0xFFD34E));
        screen.openRow = Row(list, "Open", icon, Color.White.WithAlpha(0.4f));
    });

    /// <summary>
    /// Makes a row that starts hidden with its texts empty, and returns its scene object for the
    /// screen to use.
    /// </summary>
    static SceneObject Row(ListLayout list, string name, Picture icon, Color accent)
    {
        Image row = list.Box(name, Place.Top(RowHeight), Palette.Night).Hidden();
        row.Picture("Icon", icon, Place.At(TextAnchor.MiddleLeft, 40, 40, x: 14), accent);
        // The title is 30 high around 12 and the detail 24 high around -15, so they meet at -3 and
        // both fit in the row's 64.
        row.Label("Title", "", Place.At(TextAnchor.MiddleLeft, 440, 30, x: 70, y: 12), anchor: TextAnchor.MiddleLeft);
        row.Label("Detail", "", Place.At(TextAnchor.MiddleLeft, 440, 24, x: 70, y: -15), WidgetKit.SmallSize,
            TextAnchor.MiddleLeft,
            Color.White.WithAlpha(0.7f)).Font = Font.Regular;
        row.Label("Value", "", Place.At(TextAnchor.MiddleRight, 190, 40, x: -18), anchor: TextAnchor.MiddleRight, color: accent);
        return row.Owner;
    }
}
