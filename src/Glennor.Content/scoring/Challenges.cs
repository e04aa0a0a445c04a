/*
 * Holds the challenges that are not drawn up for one trail, in four groups that General joins into
 * one list. An entry starts with a helper that sets name, text and goal, and the calls chained to
 * it add the mount, whether progress lasts beyond a run, and the features or item required. The
 * text is plain wording that nothing checks against the numbers, so a changed goal needs its text
 * changed too. Position in the arrays is the order of play, so a new entry belongs where its
 * difficulty fits and not simply at the end.
 */
using static Glennor.Content.Categories;
using static Glennor.Game.Achievement_Distance;
using Flags = Glennor.Game.AchievementFlags;
using Flame = Glennor.Game.FlamePowerup.Level;

namespace Glennor.Content;

/// <summary>
/// The challenges, in the order they are offered: they teach the game first and ask for feats last. A challenge's name keys the
/// player's saved progress, so it must never change.
/// </summary>
public static partial class Challenges
{
    /// <summary>
    /// Each read runs the four groups again and joins them into a new array, so changes made to a
    /// returned array are not seen by the next reader.
    /// </summary>
    public static Achievement[] General => [.. Lessons, .. Practice, .. Skills, .. Feats];

    /// <summary>
    /// "jump_5" shows the usual path: Of names the template "challenge_jump_5", Count sets
    /// requiredCount to 5, and InAll makes the count persistent. "air_300" needs InOneRun because
    /// time in the air comes in many short stretches that have to be added up, while "ski_600"
    /// keeps the default mode. Needs names the features a challenge depends on, such as penguins or
    /// cabins.
    /// </summary>
    static Achievement[] Lessons =>
    [
        Count<Achievement_Jump>("jump_5", "Tap to jump 5 times", 5).InAll(),
        Count<Achievement_Collect>("coins_25", "Collect 25 coins", 25).InAll(),
        Metres("ski_600", "Ski 600 metres in one run", 600),
        Count<Achievement_Backflip>("flip_1", "Hold in the air to land a backflip", 1),
        Ride("penguin_1", "Ski into a penguin to ride it", Penguin, 1).Needs(Flags.Penguin),
        Count<Achievement_GetUp>("get_up_2", "Tap to get up after 2 falls", 2).InAll(),
        Count<Achievement_Hurdle>("rocks_3", "Jump over 3 rocks in one run", 3, c => c.requiredHurdleCategory = Rock).Needs(Flags.Rock),
        Count<Achievement_PassThroughDoor>("door_1", "Burst through a door", 1).Needs(Flags.Cabin),
        Count<Achievement_Ignite>("flame_5", "Catch fire 5 times with flips or coin rows", 5).InAll(),
        Ride("yeti_1", "Ride a yeti", Yeti, 1).Needs(Flags.Yeti),
        Metres("air_300", "Fly 300 metres in one run", 300, c => c.requiredTravelMode = TravelMode.Air).InOneRun(),
        Count<Achievement_Backflip>("flip_3", "Land 3 backflips in one run", 3),
    ];

    /// <summary>
    /// Heights and the ride without a press go straight to Of and set their own goal field, as no
    /// helper covers them. Smashing rocks on a yeti depends on two features, so both flags are
    /// joined in one Needs. "passenger" switches the mode to Attach; without that it would keep the
    /// mode that Ride uses for mounting. "double_flip" asks for one landing with two flips in a
    /// row, not for two landings.
    /// </summary>
    static Achievement[] Practice =>
    [
        Metres("ski_2000", "Ski 2,000 metres in one run", 2000),
        Count<Achievement_HitHazard>("yeti_rocks_2", "Smash 2 rocks on a yeti", 2, c => c.requiredHazardCategory = Rock)
            .On(Yeti).InAll().Needs(Flags.Yeti | Flags.Rock),
        Count<Achievement_Collect>("coins_100", "Collect 100 coins in one run", 100),
        Of<Achievement_Height>("height_12", "Get 12 metres above the snow", c => c.requiredHeight = 12),
        Ride("eagle_1", "Jump up and catch an eagle", Eagle, 1).Needs(Flags.Eagle),
        Count<Achievement_Backflip>("penguin_flip", "Land a backflip on a penguin", 1).On(Penguin).Needs(Flags.Penguin),
        Seconds<Achievement_Upsidedown>("upside_down_5", "Spend 5 seconds upside down", 5, c => c.persistent = true),
        Of<Achievement_NoInputDistance>("hands_off_300", "Ski 300 metres without a press", c => c.requiredDistance = 300),
        Count<Achievement_Piledrive>("head_first", "Land head first in the snow", 1),
        Count<Achievement_Backflip>("double_flip", "Land a double backflip", 1, c => c.requiredConsecutiveCount = 2),
        Count<Achievement_Mount>("passenger", "Pick up a penguin as a passenger", 1, c => c.mode = Achievement_Mount.Mode.Attach)
            .On(Penguin).Needs(Flags.Penguin | Flags.Yeti),
        Slide("roof_1", "Slide along a roof", Roof, 1).Needs(Flags.Cabin),
        Metres("penguin_1500", "Ride penguins for 1,500 metres", 1500, c => c.requiredMountCategory = Penguin).InAll().Needs(Flags.Penguin),
        Seconds<Achievement_Tumble>("tumble_6", "Tumble for 6 seconds", 6, c => c.persistent = true),
        Slide("pond_2", "Skate across 2 frozen ponds", Ice, 2).InAll().Needs(Flags.IcePond),
        Count<Achievement_RideAvalanche>("close_call", "Let the avalanche close in, then escape", 1),
    ];

    /// <summary>
    /// "eagle_400" sets resetOnMount so that the distance belongs to one eagle and is no sum over
    /// several. "no_coins_400" lists the coin categories that spoil the attempt, so a new kind of
    /// coin has to be added there as well. In "penguin_to_yeti" the order of the arguments is the
    /// order of the rides. "second_chance" is tied with With to the extra it makes use of, just as
    /// others are tied to a trail.
    /// </summary>
    static Achievement[] Skills =>
    [
        Metres("ski_4000", "Ski 4,000 metres in one run", 4000),
        Count<Achievement_Backflip>("flip_10", "Land 10 backflips in one run", 10),
        Count<Achievement_Collect>("air_coins_60", "Collect 60 coins in mid-air in one run", 60, c => c.requiredCollectableCategory = AirCoin),
        Count<Achievement_PassThroughDoor>("penguin_door", "Ride a penguin through a door", 1).On(Penguin).Needs(Flags.Penguin | Flags.Cabin),
        Metres("eagle_400", "Fly 400 metres with one eagle", 400, c => (c.requiredMountCategory, c.resetOnMount) = (Eagle, true)).Needs(Flags.Eagle),
        Count<Achievement_Ignite>("red_flame_3", "Stoke 3 red flames in one run", 3, c => c.requiredIgnitionLevel = Flame.Red),
        Transfer("penguin_to_yeti", "Go straight from a penguin onto a yeti", Penguin, Yeti).Needs(Flags.Penguin | Flags.Yeti),
        Of<Achievement_AvoidCollect>("no_coins_400", "Ski 400 metres without taking a coin",
            c => (c.requiredDistance, c.collectableCategories) = (400, [GroundCoin, AirCoin, CaveCoin])),
        Count<Achievement_Backflip>("yeti_flip_3", "Land 3 backflips on yetis", 3).On(Yeti).InAll().Needs(Flags.Yeti),
        Count<Achievement_Hurdle>("rocks_12", "Jump over 12 rocks in one run", 12, c => c.requiredHurdleCategory = Rock).Needs(Flags.Rock),
        Count<Achievement_Mount>("air_mount_3", "Drop onto 3 rides from the air", 3, c => c.airOnly = true).InAll(),
        Metres("flame_1000", "Ski 1,000 metres on fire in one run", 1000, c => c.requiredIgnitionLevel = Flame.Yellow).InOneRun(),
        Count<Achievement_Credits>("credits", "Play the credits and ski to their end", 1),
        Count<Achievement_Backflip>("roof_flip", "Backflip off a roof", 1, c => c.requiredLineCategory = Roof).Needs(Flags.Cabin),
        Count<Achievement_SecondChance>("second_chance", "Blast free with a second chance", 1).With(Extras.SecondChance),
        Count<Achievement_Collect>("coins_3000", "Collect 3,000 coins", 3000).InAll(),
    ];

    /// <summary>
    /// The three snowmobile challenges are tied to Pine Ridge through With, although they stand in
    /// the general list. Count and flips in a row multiply: "double_flip_6" takes 6 landings of 2
    /// flips, so at least 12 flips, while "triple_flip" takes one landing of 3. "ski_200km" is
    /// reached over many runs thanks to InAll; "ski_6500" and "ski_9000" carry no such call and ask
    /// for a single run.
    /// </summary>
    static Achievement[] Feats =>
    [
        Of<Achievement_Height>("height_35", "Get 35 metres above the snow", c => c.requiredHeight = 35),
        Count<Achievement_Backflip>("triple_flip", "Land a triple backflip", 1, c => c.requiredConsecutiveCount = 3),
        Count<Achievement_HitHazard>("flame_rocks_5", "Smash 5 rocks while on fire", 5,
            c => (c.requiredHazardCategory, c.requiredIgnitionLevel) = (Rock, Flame.Yellow)).InAll().Needs(Flags.Rock),
        Metres("ski_6500", "Ski 6,500 metres in one run", 6500),
        Count<Achievement_Taxi>("yeti_taxi", "Give a yeti a lift on a snowmobile", 1, c => c.requiredAttachmentCategories = [Yeti])
            .On(Snowmobile).With(Trails.PineRidge),
        Count<Achievement_GetUp>("air_get_up", "Get up from a fall in mid-air", 1, c => c.airOnly = true),
        Ride("penguins_5", "Ride 5 penguins in one run", Penguin, 5).Needs(Flags.Penguin),
        Count<Achievement_Backflip>("motor_flip_3", "Land 3 snowmobile flips in one run", 3).On(Snowmobile).With(Trails.PineRidge),
        Count<Achievement_Collect>("coins_250", "Collect 250 coins in one run", 250),
        Count<Achievement_Ignite>("blue_flame_5", "Stoke 5 blue flames in one run", 5, c => c.requiredIgnitionLevel = Flame.Blue),
        Count<Achievement_RideAvalanche>("close_call_3", "Escape the avalanche 3 times in one run", 3),
        Count<Achievement_Backflip>("flip_30", "Land 30 backflips in one run", 30),
        Count<Achievement_EveryMount>("full_house", "Seat penguin, yeti and eagle on a snowmobile", 1).On(Snowmobile).With(Trails.PineRidge),
        Metres("ski_200km", "Ski 200,000 metres in all", 200_000).InAll(),
        Count<Achievement_Backflip>("double_flip_6", "Land 6 double backflips in one run", 6, c => c.requiredConsecutiveCount = 2),
        Metres("ski_9000", "Ski 9,000 metres in one run", 9000),
    ];
}
