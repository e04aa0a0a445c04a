namespace Glennor.Content;

/// <summary>The two boosters. The number owned is stored under these names, so they must stay as they are.</summary>
public static class Boosters
{
    public static Booster_Ignition Flame => Template.Of<Booster_Ignition>("booster_flame", (_, booster) =>
        booster.buttonTextureName = Art.BoosterButtonFlame.Name);

    public static Booster_Mount Rocket => Template.Of<Booster_Mount>("booster_rocket", (_, booster) =>
    {
        booster.buttonTextureName = Art.BoosterButtonRocket.Name;
        (booster.playerPrefab, booster.excludedCategories) = (Rides.PocketRocket, [Categories.Rocket]);
        (booster.minSpeed, booster.minPitch, booster.maxPitch) = (20, -15, 25);
    });
}
