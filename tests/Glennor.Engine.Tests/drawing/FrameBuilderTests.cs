namespace Glennor.Engine.Tests;

public sealed class FrameBuilderTests : IDisposable
{
    readonly BareGame m_game = new();
    readonly List<FakeSurface> m_surfaces = [];
    readonly FrameBuilder m_frames;
    readonly Camera m_camera;

    public FrameBuilderTests()
    {
        Screen.Resize(1280, 720);
        m_frames = new FrameBuilder((width, height, levels, _) =>
        {
            m_surfaces.Add(new FakeSurface(width, height, levels, m_surfaces.Count(surface => !surface.IsDisposed)));
            return m_surfaces[^1];
        });
        m_camera = new SceneObject("Camera") { Position = new Vector3(0, 0, -50) }.Add(new Camera { fieldOfView = 40 });
    }

    [Fact]
    public void What_is_in_view_is_painted_back_to_front_in_one_batch_each_with_its_own_pixels()
    {
        Quad(1, z: -5);
        Quad(2, z: 30);
        Quad(3);
        Quad(4);
        Quad(5, x: 100);
        Quad(6, z: -60);
        Quad(7).Owner.Layer = 3;
        Quad(8, x: 100, z: 200);
        m_camera.cullingMask = 1;

        var list = m_frames.Build();

        Assert.Equal([8, 2, 3, 4, 1], ShadesOf(list));
        Assert.Equal(1, list.Batches.Length);
    }

    [Fact]
    public void The_picture_is_the_same_far_down_the_slope()
    {
        var quad = Quad(1, x: 3.25f);
        quad.Owner.AngleZ = 33;
        var near = m_frames.Build().Vertices[..4];

        quad.Owner.Position += new Vector3(131072, -65536, 0);
        m_camera.Owner.Position += new Vector3(131072, -65536, 0);

        Assert.Equal(near, m_frames.Build().Vertices[..4]);
    }

    [Theory]
    [InlineData(255, 1, false)]
    [InlineData(254, 1, true)]
    [InlineData(255, 0.5f, true)]
    public void Only_what_is_wholly_opaque_goes_without_blending(byte shade, float alpha, bool blends)
    {
        var backdrop = Quad(shade);
        backdrop.Owner.LocalScale = new Vector3(100);
        backdrop.tint = Color.White.WithAlpha(alpha);

        Assert.Equal(blends, m_frames.Build().Batches[0].State.Blends);
    }

    [Fact]
    public void Unloaded_textures_give_their_room_back_without_disturbing_the_others()
    {
        var resident = Quad(200, side: 100);
        for (byte shade = 1; shade < 40; shade++)
        {
            var visitor = Quad(shade, side: 700);
            Assert.Equal([200, shade], ShadesOf(m_frames.Build()));
            visitor.SharedMaterial!.Texture!.Unload();
            visitor.Owner.Destroy();
        }

        resident.SharedMaterial!.Texture!.Unload();
        Assert.True(Assert.Single(m_surfaces).IsDisposed);
    }

    [Fact]
    public void A_big_texture_is_kept_at_half_size_until_it_is_seen_from_close_by_and_each_size_goes_once_the_other_replaced_it()
    {
        // Sixty texels to a pixel at first, then one and a half, then one.
        var quad = Quad(1, side: 1200);
        m_frames.Build();
        quad.Owner.LocalScale = new Vector3(40);
        m_frames.Build();
        Assert.Equal([600], m_surfaces.Select(surface => surface.Width));

        // The full size is read on another thread, and the half is shown until it is ready.
        quad.Owner.LocalScale = new Vector3(60);
        Assert.Equal(600, SurfaceOf(m_frames.Build()).Width);
        BuildUntilShown(1200);
        BuildFrames(12);
        Assert.Equal([(600, true), (1200, false)], m_surfaces.Select(surface => (surface.Width, surface.IsDisposed)));

        quad.Owner.LocalScale = Vector3.One;
        Assert.Equal(1200, SurfaceOf(m_frames.Build()).Width);
        BuildUntilShown(600);
        BuildFrames(12);
        Assert.Equal([(600, true), (1200, true), (600, false)], m_surfaces.Select(surface => (surface.Width, surface.IsDisposed)));

        // Each replaced the other before it was made: the two sizes were never held at once.
        Assert.All(m_surfaces, surface => Assert.Equal(0, surface.HeldBeside));
    }

    [Theory]
    [InlineData(1200, 60, 1)] // one texel to a pixel
    [InlineData(1200, 40, 1)] // one and a half: the device samples the first level alone
    [InlineData(1200, 1, 10)] // sixty: the half, which needs all of its levels
    [InlineData(64, 3.2f, 1)]
    [InlineData(64, 1, 7)]
    public void A_surface_of_its_own_gets_the_levels_it_is_drawn_with(int side, float scale, int levels)
    {
        var quad = Quad(1, side: side);
        quad.SharedMaterial!.Texture = new Texture("Tiles", side, side, () => new byte[side * side * 4]) { Repeats = true };
        quad.Owner.LocalScale = new Vector3(scale);

        Assert.Equal(levels, SurfaceOf(m_frames.Build()).Levels);
    }

    [Fact]
    public void A_surface_with_its_first_level_alone_is_shown_until_all_its_levels_replace_it_once_it_is_seen_smaller()
    {
        // A tiling texture of 64 texels on 20 pixels, shown one to one and then four to one.
        var quad = Quad(1, side: 64);
        quad.SharedMaterial!.Texture = new Texture("Tiles", 64, 64, () => new byte[64 * 64 * 4]) { Repeats = true };
        quad.Owner.LocalScale = new Vector3(3.2f);
        m_frames.Build();
        quad.Owner.LocalScale = new Vector3(0.8f);

        Assert.Equal(1, SurfaceOf(m_frames.Build()).Levels);
        BuildUntil(() => SurfaceOf(m_frames.Build()).Levels == 7);
        Assert.Equal([(1, true), (7, false)], m_surfaces.Select(surface => (surface.Levels, surface.IsDisposed)));
        Assert.Equal(0, m_surfaces[1].HeldBeside);

        // It keeps them when it is seen close by again.
        quad.Owner.LocalScale = new Vector3(3.2f);
        BuildFrames(5);
        Assert.Equal(2, m_surfaces.Count);
    }

    [Fact]
    public void Room_beyond_a_full_page_is_a_surface_of_its_own_for_a_big_texture_and_for_a_small_one_a_quarter_of_a_page_or_more_for_what_is_wider()
    {
        for (byte shade = 1; shade <= 10; shade++)
            Quad(shade, side: 500).Owner.LocalScale = new Vector3(20);
        Quad(11, side: 40).Owner.LocalScale = new Vector3(20);
        Quad(12, side: 520, height: 8).Owner.LocalScale = new Vector3(20);

        var list = m_frames.Build();

        Assert.Equal([2048, 500, 500, 512, 1024], m_surfaces.Select(surface => surface.Width));
        var shades = new SortedSet<int>();
        foreach (var (state, first, count) in list.Batches)
        {
            foreach (var index in list.Indices.AsSpan(first, count))
                shades.Add(((FakeSurface)state.Surface!).At(list.Vertices[index].Uv));
        }

        Assert.Equal(Enumerable.Range(1, 12), shades);
    }

    [Fact]
    public void A_mesh_that_reads_past_its_texture_is_kept_out_of_the_atlas()
    {
        Quad(1).Material.TextureOffset = new Vector2(0.5f, 0);

        Assert.Equal(8, ((FakeSurface)m_frames.Build().Batches[0].State.Surface!).Width);
    }

    [Fact]
    public void Only_a_quad_that_shows_its_whole_texture_and_leaves_room_to_save_is_painted_as_its_outline_through_its_corners()
    {
        var texture = DiscTexture();
        var outlined = Disc(texture, x: 2);
        var quad = Disc(texture, x: 2);
        quad.mesh!.Colors = [Color.White, Color.White, Color.White, Color.White.WithAlpha(0.99f)];
        var region = Disc(texture, x: -2);
        region.mesh!.Uvs = [.. region.mesh.Uvs.Select(uv => uv * 0.5f)];
        var opaque = Disc(texture, x: -4);
        opaque.SharedMaterial!.Blend = BlendMode.Opaque;
        var small = Disc(texture, x: 4);
        foreach (var renderer in new[] { outlined, quad, region, opaque, small })
        {
            renderer.Owner.AngleZ = 30;
            renderer.Owner.LocalScale = renderer == small ? new Vector3(0.3f) : new Vector3(3, 2, 1);
        }

        var list = m_frames.Build();

        // The outline first, then the quads: one with colours that differ, one of part of the texture, one opaque, and one too
        // small for its outline to save anything.
        var corners = list.VertexCount - 16;
        Assert.InRange(corners, 5, Outline.MostCorners);
        var (shape, whole) = (list.Vertices[..corners], list.Vertices[corners..(corners + 4)]);
        var (origin, alongU, alongV) = (whole[1], whole[3], whole[0]);
        foreach (var vertex in shape)
        {
            // Where the quad's own corners put that place on the surface.
            var share = (vertex.Uv - origin.Uv) / new Vector2(alongU.Uv.X - origin.Uv.X, alongV.Uv.Y - origin.Uv.Y);
            Assert.True(share is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{share}");
            var expected = origin.Position + (alongU.Position - origin.Position) * share.X
                + (alongV.Position - origin.Position) * share.Y;
            Assert.True(Vector4.Distance(expected, vertex.Position) < 1e-4f, $"{vertex.Position} is not {expected}");
        }

        Assert.Equal(3 * (corners - 2) + 4 * 6, list.IndexCount);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Quad(1);
        Disc(DiscTexture(), x: 2);
        Quad(2, z: 1).Owner.Add(new TextMesh { Text = "1,200 m" });
        var canvas = new SceneObject("Canvas").With(new Canvas());
        canvas.Child("Button").With(new Button { Border = 8 }).Child("Text").Add(new Label { Text = "Go" });
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            m_game.Step();
            m_frames.Build();
        }
    }

    public void Dispose()
    {
        m_frames.Dispose();
        m_game.Dispose();
    }

    void BuildUntilShown(int width) => BuildUntil(() => SurfaceOf(m_frames.Build()).Width == width);

    static void BuildUntil(Func<bool> shown)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!shown() && DateTime.UtcNow < deadline)
            Thread.Sleep(1);
    }

    void BuildFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            m_frames.Build();
    }

    static FakeSurface SurfaceOf(DrawList list) => (FakeSurface)list.Batches[0].State.Surface!;

    static MeshRenderer Quad(byte shade, float x = 0, float z = 0, int side = 8, int? height = null)
    {
        var rows = height ?? side;
        var texture = new Texture("Plain", side, rows, () => Enumerable.Repeat(shade, side * rows * 4).ToArray());
        return new SceneObject("Quad") { Position = new Vector3(x, 0, z) }
            .Add(new MeshRenderer { mesh = Mesh.Quad(), SharedMaterial = new Material { Texture = texture } });
    }

    static MeshRenderer Disc(Texture texture, float x) => new SceneObject("Disc") { Position = new Vector3(x, 0, 0) }
        .Add(new MeshRenderer { mesh = Mesh.Quad(), SharedMaterial = new Material { Texture = texture } });

    /// <summary>A soft disc, whose corners are clear.</summary>
    static Texture DiscTexture()
    {
        const int Side = 64;
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var distance = Vector2.Distance(new Vector2(i % Side, i / Side) + new Vector2(0.5f), new Vector2(Side / 2));
            pixels.AsSpan(4 * i, 4).Fill((byte)(Math.Clamp(Side / 3 - distance, 0, 1) * 200));
        }

        return new Texture("Disc", Side, Side, () => pixels);
    }

    /// <summary>The shade that each quad shows, which must be the same at all its corners.</summary>
    static int[] ShadesOf(DrawList list)
    {
        var surface = SurfaceOf(list);
        return [.. list.Vertices[..list.VertexCount].Chunk(4).Select(quad =>
            quad.Select(v => surface.At(v.Uv)).Distinct().Single())];
    }

    /// <param name="heldBeside">How many surfaces were held as it was made.</param>
    sealed class FakeSurface(int surfaceWidth, int surfaceHeight, int levels = 1, int heldBeside = 0) : ISurface
    {
        readonly byte[] m_shades = new byte[surfaceWidth * surfaceHeight];

        public int Width => surfaceWidth;
        public int Levels => levels;
        public int HeldBeside => heldBeside;
        public bool IsDisposed { get; private set; }

        /// <summary>The texel at a point, where the edge of the last one is that one's.</summary>
        public int At(Vector2 uv) =>
            m_shades[Math.Min((int)(uv.Y * surfaceHeight), surfaceHeight - 1) * surfaceWidth
                + Math.Min((int)(uv.X * surfaceWidth), surfaceWidth - 1)];

        public void Write(int level, int x, int y, int width, ReadOnlySpan<uint> pixels)
        {
            for (var i = 0; level == 0 && i < pixels.Length; i++)
                m_shades[(y + i / width) * surfaceWidth + x + i % width] = (byte)pixels[i];
        }

        public void Dispose() => IsDisposed = true;
    }
}
