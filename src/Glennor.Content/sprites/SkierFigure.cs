namespace Glennor.Content;

/// <summary>The skier's figure. The skis are a picture of their own, so that any pair goes with any outfit.</summary>
public static class SkierFigure
{
    const float InFront = -0.01f;

    /// <param name="set">A riding pose: "sit" or "drive" (the pivot is the seat), "hang" (the hand) or "tow".</param>
    /// <param name="picture">Another skier than the player, who then has plain skis of their own.</param>
    public static AnimatedSprite Skier(
        this SceneObject parent, string? set = null, string initial = "idle", Picture? picture = null, string name = "SkierSprite",
        float x = 0, float y = 0, float z = 0)
    {
        var sprite = parent.AnimatedSprite(picture ?? Art.PlayerSkierDefault, initial, x: x, y: y, z: z, name: name, set: set);
        sprite.Node("skis").Sprite(picture is null ? Art.SkisDefault : Art.SkisHired, z: InFront, name: "Skis");
        foreach (var track in sprite.animations.SelectMany(animation => animation.nodeTracks))
            track.stepped = true;
        return sprite;
    }
}
