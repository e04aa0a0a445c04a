/*
 * Writes the marmot's remarks as templates, one per occasion, each with the lines he says and the
 * face for each line. The groups are joined by All. Every remark is made by Of, either directly or
 * through Welcome, Mounted or Flips, which derive the template's name from their first argument.
 * The type given to Of picks the occasion, and its setUp narrows it, for example by category, rank
 * or number.
 */
using static Glennor.Content.Categories;
using static Glennor.Game.GUICommentator.Expression;
using Face = Glennor.Game.GUICommentator.Expression;

namespace Glennor.Content;

/// <summary>What the marmot in the commentary box has to say. The first few teach, and stop once the player has some ranks.</summary>
public static class Comments
{
    /// <summary>
    /// Builds all the groups anew at each read and returns them in a new array.
    /// </summary>
    public static Comment[] All => [.. Lessons, .. Welcomes, .. OnRides, .. OnStunts, .. OnMishaps];

    /// <summary>
    /// The lessons come back sooner than other remarks, "how_to_play" after 2 to 3 runs, and
    /// maxLevel ends them as the player rises. "frozen" passes no setUp and so keeps the usual
    /// replay range and its type's own maxLevel.
    /// </summary>
    static Comment[] Lessons =>
    [
        Of<Comment_Intro>("how_to_play", c => (c.delay, c.maxLevel, c.minRunsForReplay, c.maxRunsForReplay) = (1.2f, 2, 2, 3),
            (Face_Roar_wide, "Avalanche! Click or press Space to jump!"), (Face_Talk_wide, "Keep holding in the air to backflip."),
            (Face_Talk_half, "Let go in time to land on your skis.")),
        Of<Comment_TapToRecover>("get_up", c => (c.maxLevel, c.minRunsForReplay, c.maxRunsForReplay) = (3, 1, 2),
            (Face_Roar_wide, "Tap, tap, tap to get back up!")),
        Of<Comment_Backflip>("first_flip", c => c.maxLevel = 4,
            (Face_Talk_wide, "A backflip! That lights your flame."), (Face_Talk_blink, "On fire you are faster, and rocks can't hurt.")),
        Of<Comment_Freeze>("frozen", null, (Face_Grrr_wide, "Frozen solid! Tap to crack the ice!")),
    ];

    /// <summary>
    /// "muted" is an intro like the others but belongs to no trail: it asks for noSoundOnly, and
    /// with 15 to 30 runs between replays it stays rare.
    /// </summary>
    static Comment[] Welcomes =>
    [
        Welcome(Trails.MoonlitPass, Face_Blank_half, "A full moon. Was that a howl, or my stomach?"),
        Welcome(Trails.BlueGlacier, Face_Grrr_blink, "It's so cold that my whiskers are clinking."),
        Welcome(Trails.LanternVillage, Face_Talk_half, "Please keep off the roofs. Just kidding!"),
        Welcome(Trails.MistyGrove, Face_Blank_blink, "Such peace. Such calm. Such an avalanche."),
        Welcome(Trails.CopperSteps, Face_Talk_wide, "Mind the steps. And the llamas."),
        Welcome(Trails.CloudSea, Face_Blank_wide, "I'm told the clouds will hold you. Probably."),
        Welcome(Trails.AuroraStation, Face_Talk_blink, "Who leaves rockets lying around like that?"),
        Of<Comment_Intro>("muted", c => (c.noSoundOnly, c.minRunsForReplay, c.maxRunsForReplay) = (true, 15, 30),
            (Face_Blank_half, "Sound off? I shall shout in capitals."), (Face_Roar_blink, "GOOD LUCK!")),
    ];

    /// <summary>
    /// A second remark about the same ride needs a name of its own, as "yeti_drop" has, because
    /// Mounted already uses the ride as the name. Where no category is set, as in "penguin_drop"
    /// and "penguin_tired", the default of the type applies, so changing that default changes what
    /// these lines react to. "full_load" names three categories and requires three attachments.
    /// </summary>
    static Comment[] OnRides =>
    [
        Mounted(Penguin, Face_Talk_wide, "A penguin! Slippery, speedy, slightly cross."),
        Mounted(Yeti, Face_Roar_half, "A yeti! Rocks are no longer your problem."),
        Mounted(Eagle, Face_Talk_wide, "Tap to flap. But eagles do get tired."),
        Mounted(Snowmobile, Face_Roar_wide, "Room for three more on that thing!"),
        Mounted(Rocket, Face_Blank_wide, "That is not in the rule book."),
        Mounted(Wolf, Face_Talk_half, "Find more wolves and make a team!"),
        Mounted(Reindeer, Face_Talk_blink, "Two reindeer, and you get the sleigh."),
        Mounted(Panda, Face_Talk_half, "The panda has agreed to this. I think."),
        Mounted(Bat, Face_Grrr_half, "That bat is doing its very best."),
        Mounted(Flier, Face_Talk_wide, "Hold to climb, let go to dive!"),
        Of<Comment_Mount>("penguin_drop", c => c.airOnly = true, (Face_Grrr_blink, "Oof. That penguin never saw you coming.")),
        Of<Comment_Mount>("yeti_drop", c => (c.category, c.airOnly) = (Yeti, true), (Face_Roar_wide, "Straight out of the sky onto a yeti!")),
        Of<Comment_Tired>("penguin_tired", null, (Face_Blank_blink, "That penguin is about to clock off. Jump!")),
        Of<Comment_Tired>("eagle_tired", c => c.category = Eagle, (Face_Blank_half, "And the eagle has clocked off.")),
        Of<Comment_Follow>("sleigh", c => c.minFollowers = 1, (Face_Roar_blink, "Jingle all the way!")),
        Of<Comment_Follow>("wolf_pack", c => (c.category, c.minFollowers, c.maxFollowers) = (Wolf, 3, 3),
            (Face_Roar_half, "The whole pack! Awoooo!")),
        Of<Comment_Attach>("passenger", c => c.categories = [Penguin], (Face_Talk_half, "A passenger takes the next hit for you.")),
        Of<Comment_Attach>("eagle_passenger", c => c.categories = [Eagle], (Face_Talk_wide, "An eagle on board. Flying first class!")),
        Of<Comment_Attach>("hat", c => c.categories = [Hat], (Face_Talk_blink, "It suits you better than the snowman.")),
        Of<Comment_Attach>("full_load", c => (c.categories, c.requiredAttachmentCount, c.maxLevel) = ([Penguin, Yeti, Eagle], 3, -1),
            (Face_Blank_wide, "Is this a race or a bus service?")),
    ];

    /// <summary>
    /// The first flip is dealt with among the lessons, so the series here begins at two in a row.
    /// </summary>
    static Comment[] OnStunts =>
    [
        Flips(2, Face_Roar_wide, "Flip after flip! I've dropped my notes!"),
        Flips(3, Face_Roar_blink, "Three in one jump! Somebody fan me!"),
        Flips(4, Face_Blank_wide, "Four and counting? I have run out of fingers."),
        Of<Comment_Glide>("glide", null, (Face_Talk_wide, "Stay in the air and you heat up!")),
        Of<Comment_Glide>("meteor", c => (c.requiredLevel, c.maxLevel) = (FlamePowerup.Level.Red, -1),
            (Face_Roar_half, "Make a wish, folks. It's a shooting star!")),
        Of<Comment_SnowballRecover>("panda_lands", null, (Face_Talk_blink, "And the panda sticks the landing!")),
    ];

    /// <summary>
    /// Both rock remarks leave the category at the type's default. They differ in skierOnly, which
    /// only "rocks_again" turns off, and in the number of hits, 3 against 4.
    /// </summary>
    static Comment[] OnMishaps =>
    [
        Of<Comment_HitHazard>("rocks_again", c => (c.skierOnly, c.minCount) = (false, 3), (Face_Blank_half, "The rocks are winning, folks.")),
        Of<Comment_HitHazard>("demolition", c => c.minCount = 4, (Face_Grrr_half, "Those rocks were a million years old!")),
        Of<Comment_HitHazard>("snowballed", c => (c.category, c.minCount) = (Categories.Snowball, 0),
            (Face_Talk_half, "Things have rather snowballed.")),
        Of<Comment_HitHazard>("chilly", c => (c.category, c.minCount) = (FreezingCloud, 2), (Face_Grrr_blink, "Blue clouds are cold. Noted?")),
    ];

    /// <summary>
    /// Makes one remark. The name must be unique among the remarks, since it becomes the template's
    /// name after "comment_"; a null setUp leaves the defaults as they are.
    /// </summary>
    static Comment Of<T>(string name, Action<T>? setUp, params (Face Face, string Text)[] lines) where T : Comment, new() =>
        Template.Of<T>($"comment_{name}", (_, comment) =>
        {
            // The messages keep the order of the arguments. Face and text swap places here, since
            // Message takes the text first.
            comment.messages = [.. lines.Select(line => new GUICommentator.Message(line.Text, line.Face))];
            (comment.minRunsForReplay, comment.maxRunsForReplay) = (5, 14);
            // Has to run after the replay range of 5 to 14 is set, or that range would overwrite
            // the one a remark chooses, such as 1 to 2 for "get_up".
            setUp?.Invoke(comment);
        });

    /// <summary>
    /// The trail serves twice: its name becomes the template's name, and the trail itself is the
    /// required item, so the greeting belongs to that trail.
    /// </summary>
    static Comment Welcome(Slope trail, Face face, string text) =>
        Of<Comment_Intro>(trail.Name, c => (c.requiredItem, c.maxLevel) = (trail, -1), (face, text));

    /// <summary>
    /// The category doubles as the name, so call this once per ride.
    /// </summary>
    static Comment Mounted(string ride, Face face, string text) => Of<Comment_Mount>(ride, c => c.category = ride, (face, text));

    /// <summary>
    /// The count goes into the name as well, which keeps the remarks apart: 3 gives
    /// "comment_flips_3" and requires three flips in a row.
    /// </summary>
    static Comment Flips(int count, Face face, string text) =>
        Of<Comment_Backflip>($"flips_{count}", c => (c.requiredConsecutiveCount, c.maxLevel) = (count, -1), (face, text));
}
