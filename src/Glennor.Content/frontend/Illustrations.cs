namespace Glennor.Content;

/// <summary>Puts the cast on the screens.</summary>
public static class Illustrations
{
    /// <summary>A creature with its feet at a point. Returns the object that holds it, at its scale.</summary>
    public static SceneObject Figure(this SceneObject parent, Picture picture, string animation, float x, float y = 0, float scale = 1)
    {
        var holder = parent.Group(picture.Name, x, y).Scaled(scale);
        holder.AnimatedSprite(picture, animation);
        return holder;
    }

    public static SceneObject SkierAt(this SceneObject parent, float x, float y = 0, string animation = "idle", float scale = 1)
    {
        var holder = parent.Group("Skier", x, y).Scaled(scale);
        holder.Skier(initial: animation);
        return holder;
    }

    /// <summary>A ride with the skier on it.</summary>
    public static SceneObject Ridden(
        this SceneObject parent, Picture ride, float x, float y = 0, string set = "sit", string animation = "idle", float scale = 1)
    {
        var holder = parent.Group(ride.Name, x, y).Scaled(scale);
        holder.AnimatedSprite(ride, animation).Node(set == "hang" ? "grip" : "seat").Skier(set, z: -0.02f);
        return holder;
    }

    /// <summary>Leaves the depth alone, so that the order of drawing holds.</summary>
    public static SceneObject Scaled(this SceneObject node, float scale)
    {
        node.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }
}
