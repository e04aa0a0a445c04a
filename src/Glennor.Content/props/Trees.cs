/*
 * Makes the scenery templates from one recipe: a sprite of a given height, and the wreck it
 * leaves. Growing things break into TreeWreck, ice and built things into Rubble.
 */
namespace Glennor.Content;

/// <summary>What grows or stands beside the track until the avalanche takes it.</summary>
public static class Trees
{
    public static SceneObject Pine => Of("Pine", Art.PropPine, 9, PropEffects.TreeWreck);
    /// <summary>
    /// Pine's picture again, 13 high instead of 9, so it needs a name of its own.
    /// </summary>
    public static SceneObject TallPine => Of("TallPine", Art.PropPine, 13, PropEffects.TreeWreck);
    public static SceneObject Blossom => Of("Blossom", Art.PropBlossom, 10.5f, PropEffects.TreeWreck);
    public static SceneObject Cactus => Of("Cactus", Art.PropCactus, 7, PropEffects.TreeWreck);
    public static SceneObject IceSpire => Of("IceSpire", Art.PropIceSpire, 9, PropEffects.Rubble);
    public static SceneObject LampPost => Of("LampPost", Art.PropLampPost, 8, PropEffects.Rubble);
    public static SceneObject Windsock => Of("Windsock", Art.PropWindsock, 8, PropEffects.Rubble);
    public static SceneObject Mast => Of("Mast", Art.PropMast, 12.5f, PropEffects.Rubble);

    static SceneObject Of(string name, Picture picture, float height, SceneObject wreck) => Template.Of(name, o =>
    {
        // One depth for all, so a new kind needs only a picture, a height and a wreck.
        o.Sprite(picture, height, z: 1.5f);
        o.Wreckable(wreck);
    });
}
