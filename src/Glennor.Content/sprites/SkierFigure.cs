namespace Glennor.Content;

/// <summary>The skier's figure. The skis are a picture of their own, so that any pair goes with any outfit.</summary>
public static class SkierFigure
{
    const float InFront = -0.01f;
    const float SlungLength = 2.6f;

    /// <param name="set">A riding pose: "sit" or "drive" (the pivot is the seat), "hang" (the top of the lift) or "tow".</param>
    /// <param name="picture">Another skier than the player, who then has plain skis of their own.</param>
    public static AnimatedSprite Skier(
        this SceneObject parent, string? set = null, string initial = "idle", Picture? picture = null,
        string name = "SkierSprite", float x = 0, float y = 0, float z = 0)
    {
        var sprite = parent.AnimatedSprite(picture ?? Art.PlayerSkierDefault, initial, x: x, y: y, z: z, name: name, set: set);
        var skis = picture is null ? Art.SkisDefault : Art.SkisHired;

        // On a rider's feet they would hide the mount's face, so they are slung on the back.
        if (set is "sit" or "drive")
            sprite.Node("rack").Sprite(skis, width: SlungLength, z: -InFront, name: "Skis");
        else
            sprite.Node("skis").Sprite(skis, z: InFront, name: "Skis");

        foreach (var track in sprite.animations.SelectMany(animation => animation.nodeTracks))
            track.stepped = true;
        return sprite;
    }
}
