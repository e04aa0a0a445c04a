/*
 * Photographs the characters in two ways. Sheet builds a bare scene with a camera and a pool and
 * lets Pose stand every entry of Forms and Company in a labelled grid, where they animate without
 * moving off. Riding starts a fresh skiing game for each wanted form, turns the player into it and
 * gathers followers where it has them. Both take the player's forms and their passengers from
 * Forms, so an entry added there appears in both.
 */
namespace Glennor.Playtest;

/// <summary>The whole cast on one sheet, and each form of the player on the slope.</summary>
static class CastShots
{
    const int Columns = 8;
    const float CellWidth = 10.1f;
    const float CellHeight = 7.9f;

    /// <summary>
    /// Built anew at each read, which lets Riding get the templates of the game that is running at
    /// that moment. Load lists the attachments in the order in which they are pushed.
    /// </summary>
    static (string Name, Player Form, Attachment[] Load)[] Forms =>
    [
        ("skier", Players.Skier, []),
        ("passenger", Players.Skier, [Passengers.Penguin, Passengers.Hats[0]]),
        ("asleep", Players.Sleeping, []),
        ("fallen", Players.Bellyslide, []),
        ("piledrive", Players.Piledrive, []),
        ("frozen", Players.Frozen, []),
        ("snowball", Players.Snowball, []),
        ("penguin", Rides.Penguin, [Passengers.Hats[1]]),
        ("yeti", Rides.Yeti, [Passengers.Penguin]),
        ("eagle", Rides.Eagle, []),
        ("snowmobile", Rides.Snowmobile, [Passengers.Yeti, Passengers.Penguin, Passengers.Eagle]),
        ("racer", Rides.SnowmobileRacer, [Passengers.Hats[2]]),
        ("rocket", Rides.Rocket, []),
        ("pocket-rocket", Rides.PocketRocket, []),
        ("wolf", Rides.Wolf, []),
        ("reindeer", Rides.Reindeer, [Passengers.Hats[3]]),
        ("panda", Rides.Panda, []),
        ("panda-ball", Rides.PandaBall, []),
        ("bat", Rides.Bat, []),
        ("glider", Rides.Glider, []),
    ];

    /// <summary>
    /// These are posed as they are, without attachments, so unlike Forms they need no Player
    /// component.
    /// </summary>
    static (string Name, SceneObject Template)[] Company =>
    [
        ("partner", Partners.Skier.Owner),
        ("wolf team", Rides.Wolf.followerPrefab!.Owner),
        ("sleigh", Rides.Reindeer.followerPrefab!.Owner),
        .. new[] { Wild.Penguin, Wild.Yeti, Wild.Eagle, Wild.Wolf, Wild.Reindeer, Wild.Panda, Wild.Llama, Wild.Bat,
            Wild.Birds[0] }
            .Select(creature => (creature.Name.ToLowerInvariant(), creature)),
        .. Wild.Skiers.Select(skier => ("other skier", skier)),
        ("sleeping bear", Props.Bear),
    ];

    [Shot("cast")]
    static void Sheet(Photographer photographer)
    {
        using var game = TestGame.With(scene =>
        {
            scene.Child("Camera", z: -10)
                .Add(new Camera { orthographic = true, orthographicSize = 23, background = Color.Hex(0x8DB9E8) });
            scene.Child("Pool").Add<Pool>();
        });

        // Counts on through both lists: the twenty forms take cells 0 to 19, and Company follows
        // at cell 20, the fifth place in the third row.
        int cell = 0;
        foreach (var (name, form, load) in Forms)
            Pose(name, form.Owner, cell++).Require<Player>().PushAttachments([.. load]);
        foreach (var (name, template) in Company)
            Pose(name, template, cell++);
        game.Run(0.7f);
        photographer.Snap();
    }

    [Shot("riding")]
    static void Riding(Photographer photographer)
    {
        // Templates belong to one game, so each is looked up again in its own.
        foreach (var (index,
            name) in Forms.Select(form => form.Name).Index().Where(form => photographer.Wants(form.Item)).ToList())
        {
            using var game = TestGame.Skiing();
            game.Become(Forms[index].Form).PushAttachments([.. Forms[index].Load]);
            if (Player.Instance is PlayerPiledrive stuck)
                stuck.Collider.velocity = Vector3.Zero;
            // Meets up to two animals, so that a form with a followerPrefab is shown with its
            // team. The condition is tested again before each meeting, and a form without
            // followers skips the loop.
            for (int i = 0; i < 2 && Player.Instance!.followerPrefab != null; i++)
                game.SkiInto(Player.Instance.Category == Categories.Wolf ? Wild.Wolf : Wild.Reindeer);
            game.Run(1.2f);
            photographer.Snap(name);
        }
    }

    static SceneObject Pose(string name, SceneObject template, int cell)
    {
        // The columns are centred on x = 0 and the rows go down by whole-number division: cell 0
        // is at (-35.35, 16.5), and cell 8 begins the second row at y = 8.6.
        var place = new Vector3((cell % Columns - (Columns - 1) / 2f) * CellWidth, 16.5f - cell / Columns * CellHeight, 0);
        var label = new SceneObject("Label") { Position = place + new Vector3(0, -2.3f, -1) };
        label.Add(new TextMesh { Text = name, FontSize = 0.8f, Anchor = TextAnchor.MiddleCenter, Color = Color.Hex(0x1B2A4A) });

        var figure = template.Instantiate(place, Quaternion.Identity);
        // With these parts switched off the figure keeps to its cell while the sheet runs for 0.7
        // seconds to let the animations play.
        foreach (var mover in figure.Components.Where(part => part is CircleCollider or Skier or Flyer or AI))
            mover.Enabled = false;
        // Figures without a PlayerSkier are skipped by the null-conditional.
        figure.GetComponent<PlayerSkier>()?.InvulnerabilityTimer = 0;
        return figure;
    }
}
