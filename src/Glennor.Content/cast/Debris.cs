/*
 * Makes templates for a bed, a snowmobile and a hat left behind, each with a starting velocity and
 * a TimedDestroy. Toss gives the first two a skier's motion, while the hat has only a collider.
 */
namespace Glennor.Content;

/// <summary>Things that are left behind, and bounce to a stop.</summary>
static class Debris
{
    public static SceneObject Bed => Template.Of("Empty bed", o =>
    {
        Toss(o, Handling.SkierRadius, new Vector3(17, 1, 0));
        o.Figure(Art.Bed, Handling.SkierRadius);
    });

    public static SceneObject Snowmobile(Picture picture) => Template.Of($"Abandoned {picture.Name}", o =>
    {
        Toss(o, 1, new Vector3(20, 7, 0));
        o.Figure(picture, 1, "stand");
    });

    public static SceneObject Hat(Picture picture) => Template.Of($"Lost {picture.Name}", o =>
    {
        o.Add(new CircleCollider { gravity = -22, bounce = 0.4f, drag = 0.03f, velocity = new Vector3(24, 10, 0) });
        o.Add(new TimedDestroy { duration = 4 });
        o.Sprite(picture, y: -0.5f, z: Depths.Wild);
    });

    /// <summary>
    /// ApplyTo must come first, since it adds the collider that Require then finds. Cruise and
    /// Crawl of 0 leave no push along the ground.
    /// </summary>
    static void Toss(SceneObject o, float radius, Vector3 velocity)
    {
        (Handling.Skis with { Radius = radius, Cruise = 0, Crawl = 0, Friction = 0.09f }).ApplyTo(o, Wakes.Quiet);
        o.Require<CircleCollider>().velocity = velocity;
        o.Add(new TimedDestroy { duration = 4 });
    }
}
