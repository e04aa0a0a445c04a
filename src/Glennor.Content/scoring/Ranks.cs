/*
 * Builds the level manager's tables: the ranks in order, the combo limits and the coin bonuses.
 * The two reward tables refer to ranks by number, counted from 1, so adding or moving a rank
 * changes which one a reward belongs to. Together they give exactly one reward to each rank from 2
 * to 20, limits at the even ranks and coins at the odd ones. Their pictures are templates as well,
 * made by Badge and Reward.
 */
namespace Glennor.Content;

/// <summary>The twenty ranks, and the combo limits and coins that they bring. Their stars add up to the number of challenges.</summary>
public static class Ranks
{
    public static LevelManager Manager => Template.Of<LevelManager>("LevelManager", (_, manager) =>
    {
        // The stars add up to 100. The last rank has 0, as no rank comes after it to be earned.
        manager.levelDescriptors =
        [
            Rank("Snowflake", 2, Art.RankSnowflake),
            Rank("Mitten Finder", 3, Art.RankMitten),
            Rank("Bobble Hat", 3, Art.RankBobble),
            Rank("Cocoa Club", 4, Art.RankCocoa),
            Rank("Pine Dodger", 4, Art.RankPine),
            Rank("Edge Carver", 4, Art.RankSkis),
            Rank("Penguin Pal", 5, Art.RankPenguin),
            Rank("Powder Hound", 5, Art.RankGoggles),
            Rank("Flip Artist", 5, Art.RankFlip),
            Rank("Yeti Tamer", 5, Art.RankPaw),
            Rank("Firestarter", 6, Art.RankFlame),
            Rank("Night Rider", 6, Art.RankMoon),
            Rank("Sky Dancer", 6, Art.RankFeather),
            Rank("Black Diamond", 6, Art.RankCrystal),
            Rank("White Lightning", 7, Art.RankBolt),
            Rank("Rocketeer", 7, Art.RankRocket),
            Rank("Comet", 7, Art.RankComet),
            Rank("Aurora Ace", 7, Art.RankAurora),
            Rank("Peak Master", 8, Art.RankSummit),
            Rank("Legend of Glennor", 0, Art.RankLegend),
        ];

        // From rank 1 with a limit of 2, one more at every even rank.
        manager.scoreMultipliers = [ComboLimit(1, 2), .. Enumerable.Range(1, 10).Select(step => ComboLimit(2 * step, 2 + step))];
        // Steps 1 to 9 give the odd ranks 3 to 19. Rank 3 brings 300 coins and rank 19 brings
        // 1900.
        manager.coinBonuses = [.. Enumerable.Range(1, 9).Select(step => Coins(2 * step + 1))];
    });

    static LevelManager.LevelDescriptor Rank(string name, int stars, Picture badge) => new()
    {
        name = name,
        pointsToComplete = stars,
        smallBadge = Badge(badge, height: 2.8f),
        largeBadge = Badge(badge, height: 4),
        levelUpSound = Sounds.RankUp,
    };

    /// <summary>
    /// The height is part of the name because each picture is made at two sizes, which need
    /// templates of their own.
    /// </summary>
    static SceneObject Badge(Picture picture, float height) =>
        Template.Of($"{picture.Name} {height}", o => o.OnGui().Sprite(picture, height));

    /// <summary>
    /// The limit is in both names, since the drawing differs with it. The last step, 10, gives rank
    /// 20 a limit of 12.
    /// </summary>
    static LevelManager.ScoreMultiplier ComboLimit(int rank, int limit) => new()
    {
        requiredLevel = rank,
        maxCombo = limit,
        guiScoreMultiplier = Template.Of($"Combo limit {limit}", o => RankScreens.ComboBadge(o.OnGui(), limit, size: 2.7f)),
        guiReward = Reward($"Combo reward {limit}", o => RankScreens.ComboBadge(o.Group("Badge", 1.2f), limit, size: 2.6f)),
    };

    /// <summary>
    /// Every coin bonus uses the same name and picture, because the picture does not show the
    /// amount.
    /// </summary>
    static LevelManager.CoinBonus Coins(int rank) => new()
    {
        requiredLevel = rank,
        coins = 100 * rank,
        guiReward = Reward("Coin reward", o => o.Sprite(Art.IconCoin, height: 2)),
    };

    static GUIReward Reward(string name, Action<SceneObject> draw) => Template.Of<GUIReward>(name, (o, reward) =>
    {
        reward.sound = Sounds.Reward;
        draw(o.OnGui());
    });
}
