using System.Runtime.InteropServices;

namespace Glennor.Engine.Tests;

public sealed class LoopTests : IDisposable
{
    readonly BareGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("never", "create enable start step frame after step frame after")]
    [InlineData("create", "create destroy")]
    [InlineData("enable", "create enable disable destroy")]
    [InlineData("start", "create enable start disable destroy")]
    [InlineData("frame", "create enable start step frame disable destroy")]
    public void An_object_may_be_destroyed_in_the_middle_of_any_call(string fatalCall, string expected)
    {
        var probe = new Probe { onCall = (self, call) => (call == fatalCall ? self.Owner : null)?.Destroy() };
        new SceneObject("Doomed").Add(probe);
        var bystander = new SceneObject("Bystander").Add<Probe>();
        game.Step(2);

        Assert.Equal(expected, string.Join(' ', probe.Calls));
        Assert.Equal(fatalCall != "never", probe == null);
        Assert.Equal(2, bystander.Calls.Count(call => call == "frame"));
    }

    [Fact]
    public void An_exception_is_counted_and_the_others_still_run()
    {
        new SceneObject("Faulty").Add(new Probe { onCall = (_, call) => _ = call == "frame" ? throw new FormatException() : _ });
        var bystander = new SceneObject("Bystander").Add<Probe>();
        game.Step(3);

        Assert.Equal(3, game.Loop.ExceptionCount);
        Assert.Equal(3, bystander.Calls.Count(call => call == "frame"));
    }

    [Fact]
    public void While_time_stands_still_only_calls_without_delay_fire()
    {
        var probe = new SceneObject("Timer").Add<Probe>();
        var fired = new List<string>();
        void Cancelled() => fired.Add("cancelled");
        Time.Scale = 0;
        probe.CallAfter(0.1f, () => fired.Add("later"));
        probe.CallAfter(0, () => fired.Add("now"));
        probe.CallAfter(0, Cancelled);
        probe.CancelCall(Cancelled);
        game.Step(20);
        Assert.Equal(["now"], fired);
        Assert.DoesNotContain("step", probe.Calls);

        Time.Scale = 1;
        game.Step(6);
        Assert.Equal(["now", "later"], fired);
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_its_object_being_switched_off()
    {
        var probe = new SceneObject("Counter").Add<Probe>();
        var steps = 0;
        IEnumerable<Wait> Count()
        {
            for (; ; steps++)
                yield return Wait.NextFrame;
        }

        probe.StartRoutine(Count());
        probe.Enabled = false;
        game.Step(3);
        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        game.Step(3);

        Assert.Equal(3, steps);
    }

    [Fact]
    public void An_awaited_delay_resumes_on_the_stepped_clock_and_its_exception_reaches_the_loop()
    {
        static async void FailLater()
        {
            await Delay.Milliseconds(500);
            throw new FormatException();
        }

        new SceneObject("Waiter").Add<Probe>().CallAfter(0, FailLater);
        game.Step(24);
        Assert.Equal(0, game.Loop.ExceptionCount);
        game.Step(5);
        Assert.IsType<FormatException>(Assert.Single(game.Loop.Exceptions));
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_each_get_their_press_and_release()
    {
        for (var i = 0; i < 6; i++)
            Input.QueuePointer(new Vector2(i / 2, 0), down: i % 2 == 0);
        var seen = new List<(TouchPhase, float)>();
        for (var i = 0; i < 8; i++)
        {
            game.Step();
            seen.AddRange(Input.Touches.Select(touch => (touch.Phase, touch.Position.X)));
        }

        Assert.Equal(Enumerable.Range(0, 6).Select(i => (i % 2 == 0 ? TouchPhase.Began : TouchPhase.Ended, (float)(i / 2))), seen);
    }

    [Fact]
    public void A_scene_load_spares_only_what_is_kept_and_can_be_held_back()
    {
        using var twoScenes = new BareGame(new("First", root => root.Child("Old")), new("Second", root => root.Child("New")));
        new SceneObject("Kept").KeepAcrossScenes();
        var load = Scenes.LoadAsync("Second");
        load.AllowActivation = false;
        twoScenes.Step(10);
        Assert.Equal(("First", 0.9f), (Scenes.CurrentName, load.Progress));

        load.AllowActivation = true;
        twoScenes.Step();
        Assert.Equal(["Kept", "New"], Scenes.AllObjects.Select(item => item.Name));
    }

    [Fact]
    public void What_a_scene_leaves_as_it_is_built_is_swept_before_its_first_frame()
    {
        WeakReference? leftover = null;
        using var twoScenes = new BareGame(new("First", root => root.Child("Old")), new("Second", root =>
        {
            leftover = new WeakReference(new byte[1000]);
            root.Child("New");
        }));
        Scenes.LoadAsync("Second");
        twoScenes.Step(11);

        Assert.Equal(("Second", false), (Scenes.CurrentName, leftover?.IsAlive));
    }

    [Fact]
    public void Tweens_run_to_from_and_out_and_back()
    {
        SceneObject Start(string name) => new(name) { LocalPosition = Vector3.One };
        var (relative, from, punched) = (Start("Relative"), Start("From"), Start("Punched"));
        relative.TweenLocalPosition(new Vector3(2), 1).Relative();
        from.TweenLocalPosition(new Vector3(5), 1).Relative().From();
        punched.PunchScale(0.2f, 1);
        game.Step(1, seconds: 0.075f);
        Assert.Equal(1 + 0.2f * MathF.Pow(2, -0.75f), punched.LocalScale.X, 1e-4f);
        Assert.Equal(4.7f, from.LocalPosition.X, 1e-4f);

        game.Step(50);
        Assert.Equal((3, 1, 1), (relative.LocalPosition.X, from.LocalPosition.X, punched.LocalScale.X));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:?subject=Help", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_reach_the_opener(string address, bool opens)
    {
        Application.OpenUrl(address);

        Assert.Equal(opens, game.Opened.Count == 1);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var mover = new SceneObject("Mover").With(new ParticleSystem { rate = 50 }).With(new TrailRenderer());
        mover.TweenPosition(new Vector3(30), 1).Loop(pingPong: true);
        game.Step(200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(200);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Giving_back_memory_hands_the_system_the_pages_that_lie_free_amid_the_C_heap()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A shader compiler's leftovers: many small blocks freed, with a few kept here and there, so that the heap cannot shrink
        // from its end.
        const int Blocks = 25_000, Size = 4_000;
        var blocks = new nint[Blocks];
        var ones = Enumerable.Repeat((byte)1, Size).ToArray();
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Size);
            Marshal.Copy(ones, 0, blocks[i], Size);
        }

        for (int i = 0; i < Blocks; i++)
        {
            if (i % 100 != 99)
                Marshal.FreeHGlobal(blocks[i]);
        }

        var before = ResidentMiB();
        GameLoop.GiveBackMemory();
        var after = ResidentMiB();
        for (int i = 99; i < Blocks; i += 100)
            Marshal.FreeHGlobal(blocks[i]);

        Assert.True(before - after > 48, $"resident {before:F0} MiB before and {after:F0} MiB after");
    }

    static double ResidentMiB() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("VmRSS:")).Select(line => double.Parse(line.Split(' ',
            StringSplitOptions.RemoveEmptyEntries)[1]) / 1024).Single();
}
