/*
 * Fills the stunt manager with one template per kind of stunt, each holding descriptors that pair
 * a category with a text and a score. Manager collects the properties below it, and these build
 * their stunts through Of and their descriptors through small helpers such as Row, Flips, Glide
 * and Mount. A descriptor with an empty mount category is the general case, and those with a
 * category are for one mount. Where a description or score is not set, the default of the
 * descriptor's type stands.
 */
using static Glennor.Content.Categories;

namespace Glennor.Content;

/// <summary>What each stunt is called and what it is worth.</summary>
public static class Stunts
{
    public static StuntManager Manager => Template.Of<StuntManager>("StuntManager", (_, manager) =>
    {
        manager.breakComboSound = Sounds.ComboBreak;
        // A stunt counts only if it is in this list, so a new property below must be added here
        // too. The avalanche stunt is written in place because it needs just two distances and no
        // descriptors.
        manager.stunts =
        [
            Backflips, Glides, Mounts, Pickups, CoinChains, Slides, Bounces, Breaks, Smashes, Doors, Tricks, Bowling, Recoveries,
            Of<Stunt_RideAvalanche>(stunt => (stunt.rideDistance, stunt.escapeDistance) = (16, 26)),
        ];
    });

    /// <summary>
    /// The general case and each mount have a full set of texts, so "Yeti Flip" also yields "Double
    /// Yeti Flip!" without being spelled out.
    /// </summary>
    static Stunt Backflips => Of<Stunt_Backflip>(stunt =>
    {
        stunt.defaultDescriptor = Flips("", "Backflip", 100);
        stunt.mountDescriptors =
        [
            Flips(Penguin, "Flipper", 120), Flips(Yeti, "Yeti Flip", 200), Flips(Snowmobile, "Motor Flip", 250),
            Flips(Wolf, "Moonsault", 150), Flips(Reindeer, "Antler Flip", 150), Flips(Panda, "Panda Flip", 150),
        ];
    });

    static Stunt Glides => Of<Stunt_Glide>(stunt =>
    {
        // The four texts become four levels worth 100, 200, 300 and 400.
        stunt.defaultDescriptor = Glide("", seconds: 1.5f, "Hang Time!", "Re-entry!", "Meteor!", "Shooting Star!");
        // The rocket has a descriptor without texts and so without levels. It has to be listed, as
        // leaving it out would give it no entry of its own to differ from the general one.
        stunt.mountDescriptors =
        [
            Glide(Eagle, seconds: 2.5f, "Soaring!", "Firebird!", "Phoenix!"), Glide(Bat, seconds: 2.5f, "Night Flight!"), Glide(Rocket, 0),
        ];
    });

    /// <summary>
    /// The second argument is the short name that is woven into the texts, and need not match the
    /// category: Snowmobile reads as "Motor" and Flier as "Glider".
    /// </summary>
    static Stunt Mounts => Of<Stunt_Mount>(stunt => stunt.mountDescriptors =
    [
        Mount(Penguin, "Penguin", "Penguin Ride!", 100), Mount(Yeti, "Yeti", "Yeti Ride!", 150), Mount(Eagle, "Eagle", "Air Lift!", 200),
        Mount(Snowmobile, "Motor", "Full Throttle!", 250), Mount(Rocket, "Rocket", "Lift Off!", 300), Mount(Wolf, "Wolf", "Wolf Ride!", 150),
        Mount(Reindeer, "Reindeer", "Giddy Up!", 150), Mount(Panda, "Panda", "Panda Ride!", 150), Mount(Bat, "Bat", "Bat Lift!", 200),
        Mount(Flier, "Glider", "Take Wing!", 200),
    ]);

    static Stunt Pickups => Of<Stunt_Attach>(stunt => stunt.attachmentDescriptors =
    [
        new() { attachmentCategory = Penguin, description = "Penguin Taxi!", score = 100 },
        new() { attachmentCategory = Yeti, description = "Yeti Taxi!", score = 200 },
        new() { attachmentCategory = Eagle, description = "Eagle Taxi!", score = 300 },
        new() { attachmentCategory = Hat, description = "Dapper!", score = 50 },
    ]);

    static Stunt CoinChains => Of<Stunt_Collect>(stunt =>
    {
        stunt.maxDistanceBetweenCollectables = 4;
        (stunt.collectEffect, stunt.boostCollectEffect) = (PropEffects.ChainLink, PropEffects.ChainComplete);
        // Ground coins set only their category and keep the type's default text and score.
        stunt.chainScores =
        [
            new() { category = GroundCoin },
            new() { category = AirCoin, description = "Sky Gold!", score = 100 },
            new() { category = CaveCoin, description = "Gold Mine!", score = 75 },
        ];
    });

    /// <summary>
    /// A surface has one general descriptor and may add others for certain mounts, so a roof is
    /// worth 150, but 300 on a reindeer. Ice alone turns allowTakeoff off.
    /// </summary>
    static Stunt Slides => Of<Stunt_LineSlide>(stunt => stunt.lineDescriptors =
    [
        new() { colliderCategory = Roof, defaultDescriptor = Row("Roof Slide!", 150), mountDescriptors = [Row("Rooftop Reindeer!", 300, Reindeer)] },
        new() { colliderCategory = Rail, defaultDescriptor = Row("Rail Grind!", 150), mountDescriptors = [Row("Belly Grind!", 250, Penguin)] },
        new() { colliderCategory = Cloud, defaultDescriptor = Row("Cloud Nine!", 200) },
        new() { colliderCategory = Ice, allowTakeoff = false, defaultDescriptor = Row("Thin Ice!", 100) },
    ]);

    static Stunt Bounces => Of<Stunt_CeilingTap>(stunt =>
        stunt.lineDescriptors = [new() { colliderCategory = Awning, defaultDescriptor = Row("Awning Bounce!", 200) }]);

    /// <summary>
    /// Bamboo is worth 50, and twice that on a panda, with a text of its own.
    /// </summary>
    static Stunt Breaks => Of<Stunt_BreakLine>(stunt => stunt.lineDescriptors =
    [
        new() { colliderCategory = Fence, defaultDescriptor = Row("Fence Buster!", 75) },
        new() { colliderCategory = Branch, defaultDescriptor = Row("Timber!", 100) },
        new() { colliderCategory = Bamboo, defaultDescriptor = Row("Bamboo Chop!", 50), mountDescriptors = [Row("Snack Time!", 100, Panda)] },
    ]);

    /// <summary>
    /// Rocks keep the defaults. The freezing cloud is limited to immunities by its flag, which its
    /// text "Cold Proof!" reflects.
    /// </summary>
    static Stunt Smashes => Of<Stunt_SmashHazard>(stunt => stunt.hazardDescriptors =
    [
        new() { hazardCategory = Rock },
        new() { hazardCategory = FreezingCloud, description = "Cold Proof!", immunitiesOnly = true },
    ]);

    /// <summary>
    /// There is no general descriptor here, only mounts. The penguin sets no score and keeps the
    /// default.
    /// </summary>
    static Stunt Doors => Of<Stunt_PassThroughDoor>(stunt => stunt.mountDescriptors =
    [
        new() { mountCategory = Penguin, description = "House Call!" },
        new() { mountCategory = Yeti, description = "Knock Knock!", score = 200 },
        new() { mountCategory = Snowmobile, description = "Drive Through!", score = 200 },
        new() { mountCategory = Wolf, description = "Huff and Puff!", score = 150 },
        new() { mountCategory = Reindeer, description = "Special Delivery!", score = 150 },
        new() { mountCategory = Eagle, description = "Air Mail!", score = 300 },
        new() { mountCategory = Rocket, description = "Open Plan!", score = 300 },
    ]);

    static Stunt Tricks => Of<Stunt_TriggerEffect>(stunt => stunt.triggerDescriptors =
        [new() { category = SnowmanHat }, new() { category = Lantern, description = "Lights Out!", score = 50 }]);

    static Stunt Bowling => Of<Stunt_TriggerTumble>(stunt => stunt.descriptors =
        [new() { category = Llama }, new() { category = OtherSkier, description = "Coming Through!", score = 150 }]);

    static Stunt Recoveries => Of<Stunt_SnowballRecover>(stunt => stunt.descriptors = [new() { category = PandaRolling }]);

    /// <summary>
    /// The template is named after the stunt's type, so each type should be set up once; a second
    /// use would ask for the same name.
    /// </summary>
    static T Of<T>(Action<T> setUp) where T : Stunt, new() => Template.Of<T>(typeof(T).Name, (_, stunt) => setUp(stunt));

    /// <summary>
    /// Slides, Bounces and Breaks share this. The mount comes last and is optional, whereas Flips,
    /// Glide and Mount take it first. Text and mount are both strings, so swapping them still
    /// compiles.
    /// </summary>
    static LineStunt.MountDescriptor Row(string text, float score, string mount = "") =>
        new() { description = text, score = score, mountCategory = mount };

    /// <summary>
    /// For "Flipper" the texts are "Flipper!", "Double Flipper!", "Triple Flipper!" and, for the
    /// multiple, "Flippers!". The name must therefore read well with an "s" added.
    /// </summary>
    static Stunt_Backflip.MountDescriptor Flips(string mount, string name, float score) => new()
    {
        mountCategory = mount,
        descriptions = [$"{name}!", $"Double {name}!", $"Triple {name}!"],
        multiDescription = $"{name}s!",
        score = score,
    };

    /// <summary>
    /// Each level gets the same duration, and only the score grows, by 100 a step. Without steps
    /// the list is empty.
    /// </summary>
    static Stunt_Glide.MountDescriptor Glide(string mount, float seconds, params string[] steps) => new()
    {
        mountCategory = mount,
        glideLevels = [.. steps.Select((text, i) => new Stunt_Glide.GlideLevel { minGlideDuration = seconds, description = text, score = 100 * (i + 1) })],
    };

    /// <summary>
    /// The score given is for mounting from the ground; the other ways multiply it by 1.5, 2 and 3.
    /// A penguin at 100 gives 150 for a drop-in, 200 for a swap and 300 for a swap in mid-air.
    /// </summary>
    static Stunt_Mount.MountDescriptor Mount(string category, string name, string text, float score) => new()
    {
        mountCategory = category,
        ground = new() { description = text, score = score },
        air = new() { description = $"{name} Drop-in!", score = score * 1.5f },
        groundTransfer = new() { description = $"{name} Swap!", score = score * 2 },
        airTransfer = new() { description = $"Mid-air {name} Swap!", score = score * 3 },
    };
}
