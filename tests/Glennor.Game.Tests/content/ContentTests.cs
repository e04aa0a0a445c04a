/*
 * Tests the content rules from both sides. The game's real content must give no problems, and a
 * small graph of deliberate mistakes must give every expected complaint, which shows that the
 * rules still notice what they are there for.
 */
namespace Glennor.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Nothing_in_the_content_is_missing_or_broken()
    {
        using var game = TestGame.With(_ => { });

        var problems = ContentRules.Problems(ContentGraph.OfTheGame());

        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n{string.Join('\n', problems)}");
    }

    [Fact]
    public void The_check_reports_every_kind_of_fault_together()
    {
        using var game = TestGame.With(_ => { });
        var faulty = Template.Of("Faulty", o =>
        {
            // One component makes two faults: zero clearance on both sides, and a template that
            // spawns itself.
            o.Add(new TrajectorySpawner { spawnParams = new() { prefabs = [o], leftClearance = 0, rightClearance = 0 } });
            o.Add(new SleepingTrigger { sprite = o.AnimatedSprite(Art.Penguin) });
            o.Add(new DoorTrigger { explodeMountCategories = ["yetti"], openSound = new Sound() });
            o.Sprite(Art.PropRockCrag).Owner.Add<UVScroller>();
            o.Add<SpawnSoundEffect>();
            o.Add(new TextureResourceLoader { bindings = [new() { material = new Material(), textureName = "prop_rock_crag" }] });
        });
        var theme = new Theme { textures = [new("no_such_snow")] };

        // Content is handed over as functions, so the failure to load "lost" happens inside the
        // graph and becomes a problem instead of ending the test.
        var problems = ContentRules.Problems(new ContentGraph(
            ("Faulty", () => faulty), ("Theme", () => theme), ("Lost", () => Resources.Require<Picture>("common/SD/lost"))));

        string[] expected =
        [
            "never moves on", "spawns itself", "particles is not set", "lacks the animation \"wake\"",
            "no player carries \"yetti\"", "has no clip", "\"no_such_snow\"", "Lost cannot be built",
            "no repeating texture to scroll", "has no sound to play", "nothing of its own shows", "nothing carries Translator",
        ];
        // Looks for fragments, so further problems don't fail the test.
        Assert.All(expected, complaint => Assert.Contains(problems, problem => problem.Contains(complaint)));
    }
}
