/*
 * Puts pictures together from sprites and their named nodes, without players or physics forms, and
 * photographs them in two sheets. Figures lists one action for each cell; Sheet makes the scene,
 * calls each action with its own cell as the parent, and takes two pictures as the animations
 * advance. Ride and FullSnowmobile are the shared ways of setting a skier or passengers on a
 * mount. The nodes an action asks for, such as "seat" or "hat", must exist in the art it uses.
 */
namespace Glennor.Playtest;

/// <summary>The cast's art put together as the game shows it, at a few moments of its motion.</summary>
static class FigureShots
{
    const int Columns = 6;
    /// <summary>
    /// The camera stands at z = -10, so a negative offset is nearer to it. InFront draws a part
    /// over its parent, -InFront behind it, and twice InFront also over a rider at InFront.
    /// </summary>
    const float CellWidth = 7.2f, CellHeight = 7.6f, InFront = -0.1f;

    [Shot("figures")]
    static void Figures(Photographer photographer)
    {
        // Eighteen figures fill three rows of six at y = 4, -3.6 and -11.2; one more would begin a
        // fourth row at -18.8.
        Sheet(photographer, "rides",
        [
            o => Ride(o, Art.Penguin, "sit"),
            o => Ride(o, Art.Yeti, "sit").Node("carry").AnimatedSprite(Art.Penguin, "passenger", z: 2 * InFront),
            o => Ride(o.Child("Aloft", y: 3.4f), Art.Eagle, "hang"),
            o => Ride(o.Child("Aloft", y: 3.4f), Art.Bat, "hang"),
            o => Ride(o.Child("Aloft", y: 3.4f), Art.Glider, "hang"),
            FullSnowmobile,
            o => Ride(o, Art.SnowmobileRacer, "drive"),
            o => Ride(o.Child("Ahead", x: 1), Art.Rocket, "drive"),
            o => Ride(o, Art.Sleigh, "drive"),
            o => Ride(o, Art.Wolf, "sit"),
            o => Ride(o, Art.Reindeer, "sit"),
            o => Ride(o, Art.Panda, "sit"),
            o => Ride(o, Art.Llama, "sit"),
            o => o.AnimatedSprite(Art.Bed).Node("seat").Skier(initial: "sleeping", z: -InFront),
            o => o.AnimatedSprite(Art.Bed, "wake").Node("seat").Skier(initial: "wake", z: -InFront),
            o => o.AnimatedSprite(Art.Bear, "sleeping"),
            o => o.AnimatedSprite(Art.Bird, y: 2),
            o => o.Sprite(Art.SnowballLimbs, y: 1.4f).Owner.Sprite(Art.PandaBall, z: InFront),
        ]);
        Sheet(photographer, "skiers",
        [
            .. ((string[])["idle", "glide", "tuck", "tumble", "bellyslide", "piledrive"]).Select(Skiing),
            o => o.Skier("tow").Node("hat").Sprite(Art.HatTop, z: InFront),
            o => o.Skier().Node("tail").AnimatedSprite(Art.Penguin, "passenger", z: -InFront),
            o => o.Skier().Node("back").AnimatedSprite(Art.Eagle, "passenger", z: -InFront),
            o => o.Skier(initial: "frozen").Owner.Sprite(Art.IceBlock, z: InFront),
            o => o.Sprite(Art.SnowballLimbs, height: 5, y: 2).Owner.Sprite(Art.Snowball, height: 3.6f, z: InFront),
            .. ((Picture[])[Art.SkierPartner, Art.PlayerSkierForest, Art.PlayerSkierMidnight, Art.PlayerSkierCandy,
                Art.PlayerSkierGold, Art.PlayerSkierViking, Art.PlayerSkierPolar]).Select(Wearing),
        ]);

        // Turns an animation's name into the action for one cell, so that Select can spread a list
        // of names into figures; Wearing does the same for outfits.
        static Action<SceneObject> Skiing(string animation) => o => o.Skier(initial: animation);

        static Action<SceneObject> Wearing(Picture outfit) => o => o.Skier(picture: outfit);
    }

    /// <summary>
    /// Returns the mount and not the skier, so that the caller can hang more on the mount's nodes,
    /// as the yeti does with the penguin it carries.
    /// </summary>
    static AnimatedSprite Ride(SceneObject parent, Picture picture, string pose)
    {
        var mount = parent.AnimatedSprite(picture);
        // The pose also chooses the node: "hang" puts the skier on "grip", and every other pose on
        // "seat".
        mount.Node(pose == "hang" ? "grip" : "seat").Skier(pose, z: InFront);
        return mount;
    }

    static void FullSnowmobile(SceneObject parent)
    {
        var snowmobile = Ride(parent, Art.Snowmobile, "drive");
        var yeti = snowmobile.Node("seat2").AnimatedSprite(Art.Yeti, "passenger", z: -InFront);
        // Hangs from the yeti's own node, not the snowmobile's, so the eagle goes wherever the
        // yeti goes.
        yeti.Node("hat").AnimatedSprite(Art.Eagle, "passenger");
        snowmobile.Node("nose").AnimatedSprite(Art.Penguin, "passenger", z: -InFront);
    }

    static void Sheet(Photographer photographer, string name, Action<SceneObject>[] figures)
    {
        using var game = TestGame.With(scene =>
        {
            scene.Child("Camera", z: -10)
                .Add(new Camera { orthographic = true, orthographicSize = 12.5f, background = Color.Hex(0x8EC5EE) });
            for (var i = 0; i < figures.Length; i++)
            {
                // i / Columns is a whole-number division and gives the row: figure 7 stands in the
                // second column of the second row, at x = -10.8 and y = -3.6.
                var cell = scene.Child("Figure", (i % Columns - (Columns - 1) / 2f) * CellWidth, 4 - i / Columns * CellHeight);
                // As wide as the cell, so the strips of neighbours join into one line of snow, and
                // at z = 1 it lies behind the figure.
                cell.Child("Snow", y: -0.4f, z: 1)
                    .Add(new MeshRenderer { mesh = Mesh.Quad(CellWidth, 0.8f), SharedMaterial = new Material() });
                figures[i](cell);
            }
        });
        // Both pictures come from one running game, at 0.2 and 0.4 seconds, and are named like
        // "rides-1" and "rides-2".
        for (var moment = 1; moment <= 2; moment++)
        {
            game.Run(0.2f);
            photographer.Snap($"{name}-{moment}");
        }
    }
}
