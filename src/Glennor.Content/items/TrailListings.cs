/*
 * Fills in the shop side of a trail: a banner shared by all, then the price, the description and
 * perhaps a yearly sale, chosen by the trail's name. A name without a case of its own is taken for
 * the race course, so a new trail needs a case here or it ends up unlisted and locked.
 */
namespace Glennor.Content;

/// <summary>What the shop asks for each trail, and says of it. Four of them go on sale for a while every year.</summary>
public static class TrailListings
{
    public static void Apply(Slope trail)
    {
        (trail.bannerTextureName, trail.iOSBannerUrl) = (Art.ShopBanner.Name, OutwardLinks.Channel);
        switch (trail.Name)
        {
            case "Slope_01":
                trail.List(0, "Home: a clear morning of penguins, yetis, cabins and caves.");
                break;
            case "Slope_02":
                trail.List(1000, "Run with the wolf pack, through long caves full of bats.");
                // The pairs are month and day: the price is 750 instead of 1000 from 24 October to
                // 3 November.
                trail.SetDiscount(750, (10, 24), (11, 3));
                break;
            case "Slope_03":
                trail.List(1400, "Sheer ice, freezing clouds, and snow that rolls you into a ball.");
                break;
            case "Slope_04":
                trail.List(1800, "Slide over roofs and rails at dusk, and round up the reindeer.");
                // This sale runs over New Year, from 15 December to 7 January, so its end comes
                // before its start within a calendar year.
                trail.SetDiscount(1250, (12, 15), (1, 7));
                break;
            case "Slope_05":
                trail.List(2200, "Bounce through the bamboo on the back of a panda.");
                trail.SetDiscount(1600, (3, 20), (4, 4));
                break;
            case "Slope_06":
                trail.List(2800, "Terraces at sunset: huge drops, triple flips and startled llamas.");
                trail.SetDiscount(2000, (6, 20), (7, 5));
                break;
            case "Slope_07":
                trail.List(3400, "Ski on the clouds at dawn, then catch an updraft in a glider.");
                break;
            case "Slope_08":
                trail.List(4000, "Launchpads, rockets and boost gates under the northern lights.");
                break;
            default:
                ListRaceCourse(trail);
                break;
        }
    }

    // The online scene chooses it by itself. Nobody owns it, and everybody starts it on skis.
    static void ListRaceCourse(Slope course)
    {
        (course.unlisted, course.lockedUntilUpdate, course.iconTextureName) = (true, true, Art.GuiItemSlope01.Name);
        // Maps each of the seven starts to Racer, so whichever one the player has chosen, the
        // course begins on plain skis.
        course.startingSkierOverrides = [.. StartingSkiers.All.Select(start => new Slope.StartingSkierOverride(start, StartingSkiers.Racer))];
    }
}
