/*
 * Defines four pairs of skis and one costume for the snowmobile. The skis share the helper Skis,
 * which turns lift and grip into two ratios on the item and picks the texture by the look's name.
 * Pine Planks have 1 for both and are the measure for the rest.
 */
namespace Glennor.Content;

/// <summary>Skis, which differ in how they hold the snow and carry in the air, and the snowmobile's costume.</summary>
public static class Gear
{
    public static Item_Skis WoodenSkis => Skis("default", 0, "Pine Planks", "Honest skis. They go down, mostly.", lift: 1, grip: 1);

    public static Item_Skis RacingSkis =>
        Skis("racing", 350, "Racing Skis", "They hug the snow over every crest, so that you keep your speed.", lift: 0.8f, grip: 1.8f);

    public static Item_Skis PowderSkis =>
        Skis("powder", 700, "Powder Skis", "Wide and floaty: hold them level and every jump carries further.", lift: 1.9f, grip: 1);

    public static Item_Skis CometSkis =>
        Skis("comet", 1500, "Comet Skis", "They leave the snow at the least excuse, and hate coming down.", lift: 2.6f, grip: 0.55f);

    /// <summary>
    /// Names an old and a new version of both the prefab and the texture. Each pair must keep its
    /// order, and both should describe the same vehicle.
    /// </summary>
    public static Item_ReplacePrefab RacerCostume => Catalogue.Item<Item_ReplacePrefab>(
        "Costume_racer", 500, "Lucky Seven", "Racing colours for every snowmobile. Red ones feel faster.", costume =>
        {
            (costume.oldPrefab, costume.newPrefab) = (Rides.Snowmobile.Owner, Rides.SnowmobileRacer.Owner);
            (costume.materialName, costume.selectSound) = (Outfits.SnowmobileMaterial, Sounds.Horn);
            (costume.oldTextureName, costume.newTextureName) = (Art.Snowmobile.Name, Art.SnowmobileRacer.Name);
        });

    /// <summary>
    /// Lift becomes the lateral drag ratio and grip the ground suction ratio. The look names both
    /// template and texture: racing gives Skis_racing and skis_racing.
    /// </summary>
    static Item_Skis Skis(string look, int cost, string displayName, string description, float lift, float grip) =>
        Catalogue.Item<Item_Skis>($"Skis_{look}", cost, displayName, description, skis =>
        {
            (skis.skierLateralDragRatio, skis.skierGroundSuctionRatio) = (lift, grip);
            (skis.materialName, skis.textureName) = (Outfits.SkisMaterial, $"skis_{look}");
        });
}
