/*
 * Holds the tutorial pages and draws their scenes. Each Page pairs a backdrop and its words with a
 * method that fills a stage, and the page's Overlay calls that method when it is built. Moving
 * scenes share the Loop clock: Runner carries a figure from -Reach to Reach in one loop, During
 * shows things for part of it, and Mouse shows the presses that go with them. Times and places in
 * a scene are therefore tied together, and changing one usually means working out the others
 * again. The runner is at x = -9.6 + 19.2 * time / 3.6, so it passes the middle at 1.8 seconds.
 */
namespace Glennor.Content;

// The pages. Each is a backdrop with a little scene that plays over and over, and a few words under it.
public static partial class Tutorials
{
    /// <summary>
    /// The backdrop's name identifies the page in its set and also names its overlay's template, so
    /// give each page a backdrop of its own.
    /// </summary>
    static Page[] General =>
    [
        new(Art.Tutorial01, "Outrun the avalanche", "The slope does the pushing. Keep up your speed and go far.", Outrun),
        new(Art.Tutorial02, "Tap to jump", "Click anywhere, or press Space. Rocks knock you over, so hop them.", Jump),
        new(Art.Tutorial03, "Hold to backflip", "Keep holding in the air to spin. Let go in time to land on your skis.", Backflip),
        new(Art.Tutorial04, "Fallen? Tap fast!", "Quick taps get you back on your skis before the snow arrives.", GetUp),
        new(Art.Tutorial05, "Hitch a ride", "Ski into an animal to climb on. It takes the next knock for you.", Hitch),
        new(Art.Tutorial06, "Every ride has a trick", "The same button steers them all. Try each one you meet.", Rides),
        new(Art.Tutorial07, "Build a combo", "Stunts raise the combo that multiplies your score. Falls break it.", Combo),
        new(Art.Tutorial08, "Know the slope", "Jump over trouble, and tap your way out of ice and snowballs.", Hazards),
        new(Art.Tutorial09, "Collect coins", "Spend them in the shop on new trails, rides, outfits and boosters.", Coins),
        new(Art.Tutorial10, "Take on challenges", "Each earns a star. Stars raise your rank and your combo limit.", Ranks),
    ];

    /// <summary>
    /// Inside this class the name means this page, and it hides the StartingSkiers whose All fills
    /// a set in the Catalogue.
    /// </summary>
    static Page StartingSkiers =>
        new(Art.TutorialStartingSkier, "Choose how you start", "Press the sign beside the bed to wake up on another ride.", Rides);

    static Page TrailChange => new(Art.TutorialTrail, "Change the trail", "Press the trail sign to move on to the next one you own.", Trail);

    static Page TrailUnlock =>
        new(Art.TutorialTrailUnlock, "There are more mountains", "Buy another trail in the shop. This sign will then take you there.", Trail);

    static void Outrun(SceneObject stage)
    {
        foreach (var (i, size) in new[] { 6.4f, 5, 4, 2.6f }.Index())
        {
            // A turn takes 0.6 seconds for each unit of size, so the billow of 6.4 needs 3.84
            // seconds and the one of 2.6 just 1.56. Ending on a whole turn keeps the repeat from
            // showing.
            stage.Icon(Art.AvalancheBillow, size, -8.4f + 2.1f * i, size * 0.36f)
                .Looping(clip => clip.Angle("", new Curve((0, 0), (size * 0.6f, -360))));
        }

        // Begins and ends at 2.5, so that the skier does not jump when the loop starts again.
        stage.Group("Sway").Looping(clip => clip.X("", new Curve((0, 2.5f), (Loop / 2, 6), (Loop, 2.5f)) { Smooth = true }))
            .SkierAt(0, animation: "tuck");
        stage.Icon(Art.AvalancheWarning, 2, -1.4f, 5.4f);
    }

    static void Jump(SceneObject stage)
    {
        stage.Icon(Art.PropRockCrag, 2.2f);
        // In the air from 1.1 to 2.5 seconds, with the top of the jump at 1.8, just as the runner
        // passes over the rock in the middle.
        Runner(stage, jumpAt: 1.1f, airTime: 1.4f, height: 3.2f).SkierAt(0);
        Mouse(stage, "Tap", (1.05f, 1.3f));
    }

    static void Backflip(SceneObject stage)
    {
        // The group is raised by 1.4 and the skier lowered by as much, so the flip turns about the
        // body and not the feet. The turn, from 0.9 to 2.6, fits inside the jump, from 0.7 to 2.9.
        // The last key at Loop keeps this clip as long as the runner's.
        var spinner = Runner(stage, jumpAt: 0.7f, airTime: 2.2f, height: 3).Group("Spin", y: 1.4f);
        spinner.Looping(clip => clip.Angle("", new Curve((0.9f, 0), (2.6f, 360), (Loop, 360)) { Smooth = true })).SkierAt(0, -1.4f, "tuck");
        Mouse(stage, "Hold", (0.65f, 2.45f));
    }

    static void GetUp(SceneObject stage)
    {
        stage.Icon(Art.PropRockTwin, 2, -6.5f);
        var runner = Runner(stage);
        // The three stretches meet without overlapping, and During leaves out the end of each, so
        // one pose shows at a time. At 0.55 seconds the runner is at about -6.7, beside the rock;
        // the skier stands up at 2.5, after the last tap ends at 2.3.
        During(runner, 0, 0.55f).SkierAt(0);
        During(runner, 0.55f, 2.5f).SkierAt(0, animation: "bellyslide");
        During(runner, 2.5f, Loop).SkierAt(0);
        Mouse(stage, "Tap, tap!", (0.9f, 1.1f), (1.3f, 1.5f), (1.7f, 1.9f), (2.1f, 2.3f));
    }

    static void Hitch(SceneObject stage)
    {
        // Halfway through the loop the runner is at 0, next to the waiting penguin. At that moment
        // the penguin and the lone skier vanish and the mounted pair takes their place.
        const float Meeting = Loop / 2;
        During(stage, 0, Meeting).Figure(Art.Penguin, "stand", 0.5f);
        var runner = Runner(stage);
        During(runner, 0, Meeting).SkierAt(0);
        During(runner, Meeting, Loop).Ridden(Art.Penguin, 0);
    }

    static void Rides(SceneObject stage)
    {
        stage.Ridden(Art.Yeti, -7.5f, scale: 0.85f);
        stage.Ridden(Art.Eagle, -0.3f, 4.6f, "hang", "flap", 0.8f);
        stage.Ridden(Art.Snowmobile, 7, set: "drive");
        Tags(stage, (-7.5f, "smashes rocks"), (-0.3f, "tap to flap"), (7, "fastest of all"));
    }

    static void Combo(SceneObject stage)
    {
        (string Stunt, Picture Icon)[] steps = [("Backflip", Art.IconRestart), ("New ride", Art.IconHeart), ("Roof slide", Art.IconHome)];
        foreach (var (i, (stunt, icon)) in steps.Index())
        {
            // The steps appear at 0.55, 1.5 and 2.45 seconds, at x = -7, 0 and 7, and stay until
            // the loop ends. The tags below repeat those x values by hand.
            var step = During(stage, 0.55f + 0.95f * i, Loop).Group(stunt, 7 * (i - 1), 4.6f + 0.5f * i);
            step.Disc(2, Palette.Ember, -1.2f);
            step.Icon(icon, 1.3f, -1.2f);
            step.Text($"x{i + 2}", 1.9f, 1.3f, color: Palette.Gold).Outlined();
        }

        Tags(stage, (-7, steps[0].Stunt), (0, steps[1].Stunt), (7, steps[2].Stunt));
        Runner(stage).SkierAt(0, animation: "tuck");
    }

    static void Hazards(SceneObject stage)
    {
        stage.Icon(Art.PropRockCrag, 2.8f, -8.7f, 0.2f);
        stage.Icon(Art.PropFreezingCloud, 3.4f, -3.2f, 3.2f);
        stage.Icon(Art.PropPowder, 2.3f, 2.9f);
        stage.Icon(Art.PropBoostGate, 5, 8.7f, 0.6f);
        Tags(stage, (-8.7f, "trips"), (-3.2f, "freezes"), (2.9f, "rolls you up"), (8.7f, "speeds you"));
    }

    static void Coins(SceneObject stage)
    {
        const float JumpAt = 0.8f;
        const float AirTime = 2;
        for (var i = 1; i < 8; i++)
        {
            // Seven coins lie along the runner's own arc, leaving out take-off and landing. Each
            // vanishes as the runner comes within 0.8 of it: the fourth, at 1.8 seconds, hangs at
            // x = 0.8 and y = 3 + 1.6. The 3 has to match the height given to Runner below.
            var time = JumpAt + AirTime * i / 8;
            During(stage, 0, time).Icon(Art.PropCoin, 1.3f, Maths.Lerp(-Reach, Reach, time / Loop) + 0.8f, Arc(i / 8f) * 3 + 1.6f);
        }

        Runner(stage, JumpAt, AirTime, height: 3).SkierAt(0);
    }

    static void Ranks(SceneObject stage)
    {
        stage.SkierAt(-8);
        // Hung on the stage's parent, so that the board escapes the stage's tilt and its scale of
        // 0.8.
        var board = stage.Parent!.Group("Board", 2, 0.3f);
        foreach (var (i, task) in new[] { "Jump over a rock", "Ride a penguin", "Land a backflip" }.Index())
        {
            var row = board.Card(11, 1.8f, Palette.Night, y: 2.25f * (1 - i));
            row.Text(task, x: -3.4f, anchor: TextAnchor.MiddleLeft);
            row.Icon(Art.IconStar, 1.3f, -4.4f, tint: Palette.Ink);
            // Laid over the dark star at the same place and a little larger, so that it covers it.
            // The stars turn gold at 0.6, 1.3 and 2 seconds.
            During(row, 0.6f + 0.7f * i, Loop).Icon(Art.IconStarGold, 1.6f, -4.4f);
        }
    }

    static void Trail(SceneObject stage)
    {
        stage.Icon(Art.UiSign, 6.6f, -4.5f, 2.8f);
        stage.Text("?", 2.2f, -4.5f, 3.9f, color: Palette.Gold);
        stage.Figure(Art.Wolf, "stand", 2.5f);
        stage.Figure(Art.Panda, "stand", 7.8f);
    }
}
