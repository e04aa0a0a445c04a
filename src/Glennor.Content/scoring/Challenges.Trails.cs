/*
 * Lists the challenges that belong to single trails and ties them to their trail. For looks up the
 * list by the trail's name and passes each entry through With, which sets the trail as its
 * required item, so the entries need not name it themselves. The entries use the same helpers as
 * the general challenges. Where the text asks for a feat in one run, the entry has no InAll; where
 * progress may build up over several runs, InAll says so. Keep text and calls in step when
 * changing either.
 */
using static Glennor.Content.Categories;
using static Glennor.Game.Achievement_Distance;

namespace Glennor.Content;

public static partial class Challenges
{
    /// <summary>The five that a trail brings, each about something of its own.</summary>
    public static Achievement[] For(Slope trail) => [.. Of(trail.Name).Select(challenge => challenge.With(trail))];

    /// <summary>
    /// The name must match a case exactly, capitals included; any other name gives an empty array,
    /// and For then returns an empty one too. Goals are built up from several settings:
    /// "copper_doubles" wants a count of 3 with requiredConsecutiveCount 2, so three double flips,
    /// and "moon_pack" asks for size 3, so one leading wolf and two followers. Both bamboo
    /// challenges count broken stems, but "grove_bamboo" adds up 20 over all runs, while
    /// "grove_bamboo_chain" sets chain for 4 in one jump. Distances made of separate stretches,
    /// such as "cloud_air_2500", use InOneRun.
    /// </summary>
    static Achievement[] Of(string trail) => trail switch
    {
        "Slope_01" =>
        [
            Metres("pine_ski_300", "Ski 300 metres down Pine Ridge", 300),
            Count<Achievement_PassThroughCave>("pine_cave", "Ski right through a cave", 1),
            Ride("pine_snowmobile", "Drive a snowmobile", Snowmobile, 1),
            Break("pine_fences", "Jump through 5 fences", Fence, 5).InAll(),
            Count<Achievement_PassOverCave>("pine_over_cave", "Jump onto a cave and ski over it", 1),
        ],
        "Slope_02" =>
        [
            Ride("moon_wolf", "Ride a wolf", Wolf, 1),
            Ride("moon_bat", "Grab a bat in a cave", Bat, 1),
            Metres("moon_caves", "Ski 1,500 metres in caves", 1500, c => c.requiredTravelMode = TravelMode.InsideCave).InAll(),
            Team("moon_pack", "Run a team of 3 wolves", Wolf, 3),
            Count<Achievement_Backflip>("moon_wolf_flips", "Land 5 wolf backflips in one run", 5).On(Wolf),
        ],
        "Slope_03" =>
        [
            Count<Achievement_Freeze>("glacier_freeze", "Get frozen by a cloud", 1),
            Metres("glacier_snowball", "Roll 300 metres as a snowball", 300, c => c.requiredMountCategory = Categories.Snowball).InAll(),
            Trigger("glacier_crystals", "Shatter 15 ice crystals", Crystal, 15).InAll(),
            Metres("glacier_block", "Slide 250 metres frozen in ice", 250, c => c.requiresFrozen = true).InAll(),
            Slide("glacier_penguin_ponds", "Take penguins across 3 ponds", Ice, 3).On(Penguin).InAll(),
        ],
        "Slope_04" =>
        [
            Trigger("village_hats", "Knock the hats off 3 snowmen", SnowmanHat, 3).InAll(),
            Team("village_sleigh", "Harness 2 reindeer to the sleigh", Reindeer, 2),
            Slide("village_roofs", "Slide along 4 roofs in one run", Roof, 4),
            Count<Achievement_PassThroughDoor>("village_doors", "Ride reindeer through 5 doors", 5).On(Reindeer).InAll(),
            Count<Achievement_TriggerEffectBackflip>("village_hat_flip", "Take a snowman's hat during a backflip", 1,
                c => c.requiredEffectCategory = SnowmanHat),
        ],
        "Slope_05" =>
        [
            Ride("grove_panda", "Ride a panda", Panda, 1),
            Break("grove_bamboo", "Jump through 20 bamboo stems", Bamboo, 20).InAll(),
            Count<Achievement_SnowballRecover>("grove_recover", "Jump and hold to right a rolling panda", 1).On(PandaRolling),
            Count<Achievement_BreakLine>("grove_bamboo_chain", "Chop 4 bamboo stems in one jump", 4,
                c => (c.lineColliderCategory, c.chain) = (Bamboo, true)),
            Metres("grove_panda_2000", "Ride pandas 2,000 metres in one run", 2000, c => c.requiredMountCategory = Panda).InOneRun(),
        ],
        "Slope_06" =>
        [
            Bowl("copper_llamas", "Bowl over 3 llamas", 3).InAll(),
            Of<Achievement_Height>("copper_height", "Drop from 25 metres above the snow", c => c.requiredHeight = 25),
            Count<Achievement_Hurdle>("copper_hurdles", "Clear 5 hurdles", 5, c => c.requiredHurdleCategory = Categories.Hurdle).InAll(),
            Bowl("copper_yeti_llamas", "Bowl over 4 llamas on yetis", 4).On(Yeti).InAll(),
            Count<Achievement_Backflip>("copper_doubles", "Land 3 double backflips in one run", 3, c => c.requiredConsecutiveCount = 2),
        ],
        "Slope_07" =>
        [
            Ride("cloud_glider", "Take off under a hang glider", Flier, 1),
            Slide("cloud_banks", "Ski across 5 cloud banks", Cloud, 5).InAll(),
            Metres("cloud_glide_1500", "Glide 1,500 metres", 1500, c => c.requiredMountCategory = Flier).InAll(),
            Count<Achievement_Backflip>("cloud_flip", "Backflip off a cloud", 1, c => c.requiredLineCategory = Cloud),
            Metres("cloud_air_2500", "Fly 2,500 metres in one run", 2500, c => c.requiredTravelMode = TravelMode.Air).InOneRun(),
        ],
        "Slope_08" =>
        [
            Ride("aurora_rocket", "Ride a rocket off its launchpad", Rocket, 1),
            Count<Achievement_PassThroughBoost>("aurora_gates", "Pass 3 boost gates in one run", 3),
            Slide("aurora_rails", "Grind 10 rails", Rail, 10).InAll(),
            Count<Achievement_PassThroughDoor>("aurora_hangars", "Burst through 3 hangars in one run", 3, c => c.requiredDoorCategory = Hangar),
            Ride("aurora_rockets", "Ride 4 rockets in one run", Rocket, 4),
        ],
        _ => [],
    };
}
