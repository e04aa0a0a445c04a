namespace Glennor.Engine.Tests;

public sealed class SceneObjectTests : IDisposable
{
    readonly BareGame game = new();

    static Link Hen => Template.Of<Link>("Hen", (o, link) =>
    {
        link.other = Egg;
        link.rows = [new Row { node = o.Child("Beak").With(new Probe()) }];
    });

    static Link Egg => Template.Of<Link>("Egg", (_, link) => link.other = Hen);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Templates_may_form_cycles_and_their_copies_refer_to_their_own_children()
    {
        var copy = Hen.Instantiate();
        game.Step();

        Assert.Same(Hen, copy.other!.other);
        Assert.Same(copy.Owner.Find("Beak"), copy.rows[0].node);
        Assert.Empty(Hen.rows[0].node!.Require<Probe>().Calls);
        Assert.Contains("frame", copy.rows[0].node!.Require<Probe>().Calls);
    }

    [Fact]
    public void Reparenting_keeps_the_pose_and_follows_the_new_parents_activity()
    {
        var parent = new SceneObject("Parent") { Position = new Vector3(10, 5, 0), AngleZ = 90, LocalScale = new Vector3(2) };
        var child = new SceneObject("Child") { Position = new Vector3(10, 7, 1), AngleZ = -30 };
        var probe = child.Add<Probe>();
        parent.SetActive(false);
        child.SetParent(parent);

        Assert.True(Vector3.Distance(new Vector3(1, 0, 0.5f), child.LocalPosition) < 1e-4f);
        Assert.Equal(330, child.AngleZ, 1e-3f);
        Assert.Equal(240, child.LocalAngleZ, 1e-3f);
        Assert.Equal(Vector3.One, child.WorldScale);
        Assert.Equal((true, false, true, "disable"), (child.ActiveSelf, child.ActiveInScene, probe.Enabled, probe.Calls[^1]));

        parent.Position += Vector3.UnitX;
        Assert.Equal(11, child.Position.X, 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_through_an_objects_pixel_hits_the_nearest_box_on_the_mask(bool orthographic)
    {
        var camera = new SceneObject("Camera") { Position = new Vector3(3, 1, -20) }.Add(new Camera { orthographic = orthographic });
        BoxCollider Box(float z, int layer) => new SceneObject("Box") { Position = new Vector3(6, 3, z), Layer = layer }.Add<BoxCollider>();
        var (_, wanted, _) = (Box(1.5f, 1), Box(0, 1), Box(-1, 2));
        var ray = camera.ScreenToRay(camera.WorldToScreen(wanted.Owner.Position).XY());

        Assert.Same(wanted, BoxCollider.Raycast(ray, 1000, 1 << 1));
        Assert.Null(BoxCollider.Raycast(ray, 5));
    }

    sealed class Row
    {
        public SceneObject? node;
    }

    sealed class Link : Component
    {
        public Link? other;
        public Row[] rows = [];
    }
}
