namespace Glennor.Content;

/// <summary>
/// Puts the props in a trail's light. What must read at a glance or shines by itself (coins, gates, lamps) is left out.
/// </summary>
static class PropLighting
{
    static Picture[] Lit =>
    [
        Art.PropCabin, Art.PropChalet, Art.PropHangar, Art.PropDoor, Art.PropStall,
        Art.PropFence, Art.PropFenceStumps, Art.PropBuntingPoles, Art.PropSnag, Art.PropBranch, Art.PropSnowman, Art.PropRailLog, Art.PropRamp,
        Art.PropReeds, Art.PropLeanTo, Art.PropSignDistance,
    ];

    /// <summary>It takes only part of the light's colour, to stay the brightest snow in view.</summary>
    static Picture[] LooseSnow => [Art.AvalancheWall, Art.AvalancheBillow, Art.AvalancheTendril, Art.DebrisClump];

    public static IEnumerable<Theme.ColourConfig> Under(Color light) =>
    [
        .. Lit.Select(picture => new Theme.ColourConfig(picture.Material, light)),
        .. LooseSnow.Select(picture => new Theme.ColourConfig(picture.Material, Color.Lerp(light, Color.White, 0.4f))),
    ];
}
