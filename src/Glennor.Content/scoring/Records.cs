/*
 * Lists the run statistics that can be announced as records. An entry is picked out by its key,
 * mode and variant together, since keys such as "backflip" and "travel" occur more than once. The
 * order of the array carries meaning, so a new entry belongs where its importance puts it.
 */
using static Glennor.Game.StatDescriptorMode;

namespace Glennor.Content;

/// <summary>The statistics whose records are announced after a run, the proudest first.</summary>
public static class Records
{
    /// <summary>
    /// The leading space separates the unit from the number, as in "120 m".
    /// </summary>
    const string Metres = " m";

    public static StatDescriptor[] All =>
    [
        Of("backflip", Instance, "backflips in one jump"),
        Of("jump", Instance, "longest jump", Metres),
        Of("backflip", Session, "backflips in one run"),
        Of("mount", Session, "rides in one run"),
        Of("travel", Instance, "on one snowmobile", Metres, Categories.Snowmobile),
        Of("travel", Instance, "longest eagle flight", Metres, Categories.Eagle),
        Of("travel", Instance, "longest penguin ride", Metres, Categories.Penguin),
        Of("attach", Session, "passengers and hats"),
        Of("slide", Session, "slides in one run"),
        Of("passthrough", Session, "doors in one run"),
        Of("breakline", Session, "things smashed through"),
        Of("collectable_boost", Session, "gold rushes"),
        Of("ride_avalanche", Session, "narrow escapes"),
        Of("frozen_travel", Instance, "as an ice cube", Metres),
        Of("piledrive", Session, "landings on the head"),
    ];

    /// <summary>
    /// The text is worded to follow the number, as in "3 backflips in one jump". Counts leave the
    /// suffix empty.
    /// </summary>
    static StatDescriptor Of(string key, StatDescriptorMode mode, string text, string suffix = "", string variant = "") =>
        new() { key = key, mode = mode, description = text, valueSuffix = suffix, variant = variant };
}
