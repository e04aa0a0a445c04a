/*
 * Checks the sprite meshes and their animation by reading vertices, texture coordinates and node
 * positions, without drawing anything. Textured supplies an object with a 64 by 64 sheet, Animated
 * adds a sprite with a one-frame \"rest\" animation before the test's own, and Cell turns the
 * mesh's first texture coordinate back into the number of the cell shown. Time moves only when a
 * test runs m_game.
 */
namespace Glennor.Game.Tests;

public sealed class SpriteTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own game,
    /// disposed of after it.
    /// </summary>
    readonly TestGame m_game = TestGame.With(_ => { });

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The cases cover a loop, a held last frame, a return to the initial animation, and a queued
    /// one. A queued animation ends even a loop after one pass, while queuing an unknown name or
    /// the one already playing changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, null, "0 1 2 3 0 1", "run")]
    [InlineData(false, true, null, "0 1 2 3 3 3", "run")]
    [InlineData(false, false, null, "0 1 2 3 0 0", "rest")]
    [InlineData(true, true, "rest", "0 1 2 3 0 0", "rest")]
    [InlineData(false, true, "unknown", "0 1 2 3 3 3", "run")]
    [InlineData(false, true, "run", "0 1 2 3 3 3", "run")]
    public void An_animation_crosses_the_sheet_and_ends_as_it_is_set_to(
        bool looping, bool hold, string? queued, string cells, string last)
    {
        var sprite = Animated(new SpriteAnimation { name = "run", looping = looping, hold = hold });
        Assert.True(sprite.PlayAnimation("run"));
        Assert.False(sprite.PlayAnimation("unknown"));
        if (queued is not null)
            sprite.QueueAnimation(queued);

        // Frames last a quarter of a second, so a start at 0.1 puts each sample well inside a
        // frame, not on the boundary between two.
        m_game.Run(0.1f);
        var shown = new List<int>();
        for (var i = 0; i < 6; i++, m_game.Run(0.25f))
            shown.Add(Cell(sprite));

        Assert.Equal(cells, string.Join(' ', shown));
        Assert.Equal(last, sprite.CurrentAnimation);
    }

    [Fact]
    public void Only_a_realtime_sprite_moves_on_in_a_pause_and_only_a_forced_play_restarts()
    {
        var (ordinary, realtime) = (Animated([new() { name = "run" }]), Animated([new() { name = "run" }]));
        realtime.realtime = true;
        ordinary.PlayAnimation("run");
        realtime.PlayAnimation("run");
        Time.Scale = 0;
        m_game.Run(0.6f);
        realtime.PlayAnimation("run");
        // After 0.6 seconds at four frames a second the realtime sprite shows frame 2, and playing
        // the same animation again has not sent it back.
        Assert.Equal((0, 2), (Cell(ordinary), Cell(realtime)));

        realtime.PlayAnimation("run", forceReset: true);
        Assert.Equal(0, Cell(realtime));
    }

    [Fact]
    public void A_synchronised_animation_keeps_the_frame_and_a_wider_cell_widens_the_object_until_it_stops()
    {
        var sprite = Animated(new() { name = "run" }, new() { name = "wide", rect = new(0, 0, 64, 32), synchronise = true });
        sprite.PlayAnimation("run");
        m_game.Run(0.3f);

        sprite.PlayAnimation("wide");
        // Frame 1, reached after 0.3 seconds, carries over. The new cell is 64 wide against the
        // sprite's 32, so the object is twice as wide.
        Assert.Equal((1, new Vector3(2, 1, 1)), (sprite.CurrentFrame, sprite.Owner.LocalScale));

        sprite.StopAnimation();
        Assert.Equal(("", Vector3.One), (sprite.CurrentAnimation, sprite.Owner.LocalScale));
    }

    /// <summary>
    /// At one key a second, 1.5 seconds is halfway past the last key. A loop is then gliding from 4
    /// back to 0 and stands at 2; a stepped track or a single pass stays at 4.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 4)]
    [InlineData(true, true, 4)]
    public void A_node_glides_between_keys_and_past_the_last_only_in_a_loop(bool stepped, bool looping, float x)
    {
        var node = new SceneObject("Node");
        SpriteNodeKey[] keys = [new(Vector3.Zero, Quaternion.Identity), new(4 * Vector3.UnitX, Quaternion.Identity)];
        var track = new SpriteNodeTrack { node = node, keys = keys, stepped = stepped };
        Animated(new SpriteAnimation { name = "run", frameCount = 2, fps = 1, looping = looping, nodeTracks = [track] })
            .PlayAnimation("run");

        m_game.Run(1.5f);

        Assert.Equal(x, node.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void A_window_keeps_its_borders_and_stretches_the_centre_of_its_region()
    {
        var window = Textured().Add(new WindowSprite { size = new(10, 4), borderSize = Vector2.One, rect = new(32, 0, 32, 32) });

        Assert.Equal([-5, -4, 4, 5], window.Mesh!.Vertices[..4].Select(vertex => vertex.X));
        // Every fifth vertex of the four by four grid lies on its diagonal. The region is the
        // sheet's upper right quarter, and both inner corners share its middle point, so the
        // centre is stretched from there.
        Assert.Equal([new(0.5f, 1), new(0.75f, 0.75f), new(0.75f, 0.75f), new Vector2(1, 0.5f)],
            window.Mesh.Uvs.Where((_, i) => i % 5 == 0));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_ring_repeats_or_mirrors_its_texture(bool pingPong, float lastU)
    {
        var ring = Textured().With(new RingSprite { segmentCount = 4, tileDistance = 0.5f, pingPongTile = pingPong });

        var uvs = ring.Require<MeshRenderer>().mesh!.Uvs;
        // Two vertices for each step put indices 0, 4 and 8 at the start, halfway and the end of
        // the ring. Half a turn is one tile, so u goes 0, 1, 2, or back to 0 when mirrored.
        Assert.Equal((0, 1, lastU), (uvs[0].X, uvs[4].X, uvs[8].X));
    }

    [Fact]
    public void A_disc_shows_the_ellipse_inside_its_region()
    {
        var disc = Textured().With(new CircleSprite { segmentCount = 4, radius = 2, rect = new(0, 0, 32, 0) });

        var mesh = disc.Require<MeshRenderer>().mesh!;
        Assert.Equal((new Vector3(0, 0, 2), new Vector2(0.25f, 1)), (mesh.Vertices[1], mesh.Uvs[1]));
        // Vertex 0 is the centre, and the last triangle joins the fourth rim vertex to the first,
        // closing the disc.
        Assert.Equal([0, 4, 1], mesh.Triangles[^3..]);
    }

    [Fact]
    public void A_copy_of_a_baked_figure_stands_on_its_pivot_and_moves_its_own_nodes()
    {
        var template = Template.Of("Rider", o => o.Skier());
        var skier = template.Instantiate().GetComponentInChildren<AnimatedSprite>()!;
        Assert.InRange(skier.Renderer.Bounds.Min.Y, -0.3f, 0.2f);
        Assert.InRange(skier.Node("hat").Position.Y, 2, 3);

        skier.PlayAnimation("bellyslide");

        // Playing poses the nodes at once. The copy's hat drops while the template's stays up, so
        // the tracks must point at the copy's own nodes.
        Assert.InRange(skier.Node("hat").Position.Y, 0.5f, 1.8f);
        Assert.InRange(template.Find("SkierSprite/hat")!.Position.Y, 2, 3);
    }

    /// <summary>
    /// The sheet's loader returns no pixels, as only its size matters to the texture coordinates.
    /// </summary>
    static SceneObject Textured() =>
        new SceneObject("Sprite").With(new MeshRenderer { SharedMaterial = new() { Texture = new("Sheet", 64, 64, () => []) } });

    static AnimatedSprite Animated(params SpriteAnimation[] animations) => Textured().Add(new AnimatedSprite
    {
        rect = new(0, 0, 32, 32),
        initialAnimationName = "rest",
        animations = [new() { name = "rest", frameCount = 1 }, .. animations],
    });

    // The sheet has two rows of two cells.
    static int Cell(Sprite sprite) => (int)(sprite.Renderer.mesh!.Uvs[0].X * 2 + (1 - sprite.Renderer.mesh.Uvs[0].Y) * 4);
}
