/*
 * Checks the life of pooled objects: spawning, giving back, reuse, replacement and the memory all
 * this takes. An object given back becomes free only when the game steps, so most tests step
 * between Despawn and the next Spawn. The Crate, Barrel and Puff properties call Template.Of at
 * every read, and the tests count on the pool treating the results as one template.
 */
namespace Glennor.Game.Tests;

public sealed class PoolTests : IDisposable
{
    readonly TestGame game = TestGame.With(scene => scene.Child("Pool").Add<Pool>());

    static SceneObject Crate => Template.Of("Crate", o => o.Child("Lid").SetActive(false));

    static SceneObject Barrel => Template.Of("Barrel", o => o.Add<TimedDestroy>());

    static SceneObject Puff => Template.Of("Puff", o => o.Add(new ParticleSystem { burst = 5, lifetime = 0.2f, selfStopping = true }));

    public void Dispose() => game.Dispose();

    /// <summary>Content lists a template twice to make it commoner; its objects are still each one object of the rule.</summary>
    [Fact]
    public void A_rule_that_lists_a_template_twice_counts_each_of_its_objects_once()
    {
        var crate = Crate;
        Pool.Spawn(crate);
        var spawns = new SceneObject("Spawns").Add(new SpawnManager());
        var info = spawns.RegisterSpawnParams(new SpawnParams { prefabs = [crate, crate] });

        Assert.Equal(1, spawns.GetActiveCount(info));
    }

    [Fact]
    public void An_object_given_back_is_reused_only_after_the_frame_and_old_handles_stay_empty()
    {
        var first = Pool.Spawn(Crate);
        PoolRef handle = first;
        Pool.Despawn(first);
        // The first crate has been given back but the frame is not over, so a different object
        // must come out.
        Assert.NotSame(first, Pool.Spawn(Crate));

        game.Step();
        // Giving the crate back twice must not list it as free twice, or the two spawns below
        // would both return it.
        Pool.Despawn(first);
        game.Step();
        Assert.Same(first, Pool.Spawn(Crate));
        Assert.NotSame(first, Pool.Spawn(Crate));
        // The template switches the lid off, so finding it active shows that a trip through the
        // pool turns children on.
        Assert.True(first.Find("Lid")!.ActiveInScene);
        // The object is in use again, yet the handle belongs to its first use and must not follow
        // it into this one.
        Assert.Null(handle.Ref);
    }

    [Fact]
    public void An_effect_used_again_and_again_makes_no_garbage_and_its_old_handles_stay_empty()
    {
        var spark = Template.Of("Spark", o =>
        {
            o.Add(new TimedDestroy { duration = 0.05f });
            o.Add<SoundEffect>();
        });
        // These uses come before the measuring, so that whatever is allocated only at first is
        // already paid for. Five frames are about 0.083 s, longer than the effect's 0.05 s, so it
        // is back before the next spawn.
        for (var i = 0; i < 3; i++)
        {
            Pool.Spawn(spark);
            game.Step(5);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            PoolRef use = Pool.Spawn(spark);
            game.Step(5);
            Assert.Null(use.Ref);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // One free object at the end shows that the same spark served all the uses.
        Assert.Equal(1, Pool.GetTable(spark)!.FreeCount);
    }

    [Fact]
    public void A_replaced_template_comes_back_with_its_own_objects()
    {
        var crate = Pool.Spawn(Crate);
        Pool.Replace(Crate, Barrel);
        game.Step();
        Assert.False(crate.ActiveSelf);
        Assert.Equal("Barrel", Pool.Spawn(Crate).Name);

        // The crate's own objects were kept while the barrel stood in, so the very same crate
        // comes back.
        Pool.Revert(Crate);
        Assert.Same(crate, Pool.Spawn(Crate));
    }

    [Fact]
    public void A_one_off_effect_gives_itself_back_in_every_use()
    {
        // The second pass gets the used puff and must see a full burst of 5 again. The 0.3 s run
        // outlasts the particles' 0.2 s, after which the puff has to be free.
        for (var use = 0; use < 2; use++)
        {
            var puff = Pool.Spawn(Puff);
            game.Step(5);
            Assert.Equal(5, puff.Require<ParticleSystem>().ParticleCount);
            game.Run(0.3f);
            Assert.Equal(1, Pool.GetTable(Puff)!.FreeCount);
        }
    }

    [Fact]
    public void Giving_a_timed_object_back_early_does_not_cut_its_next_use_short()
    {
        var barrel = Pool.Spawn(Barrel);
        game.Run(0.8f);
        Pool.Despawn(barrel);
        game.Step();
        // The barrel has now been out for 0.8 s once. If its timer ran on from there, it would
        // vanish early in the next 0.8 s. Started afresh, it goes between 0.8 and 1.1 s.
        Pool.Spawn(Barrel);
        game.Run(0.8f);
        Assert.True(barrel.ActiveSelf);
        game.Run(0.3f);
        Assert.False(barrel.ActiveSelf);
    }

    /// <summary>
    /// Between runs the pool makes copies ahead of need and the loop makes room for them to run, so that a run with more out at
    /// once than any before makes no garbage, though what runs each frame outgrows what the lists have held.
    /// </summary>
    [Fact]
    public void A_run_with_more_out_at_once_than_any_before_makes_no_garbage()
    {
        var flake = Template.Of("Flake", o => o.Add<Drifting>());
        var firstRun = Enumerable.Range(0, 64).Select(_ => Pool.Spawn(flake)).ToList();
        game.Step();
        firstRun.ForEach(Pool.Despawn);
        game.Step();
        // Only 64 flakes exist so far and 90 are spawned below, so TopUp has to make at least 26
        // more. It comes after the step that frees the first 64.
        Pool.TopUp();
        GameLoop.TopUp();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 90; i++)
            Pool.Spawn(flake);
        game.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(90, Pool.Instance!.GetActiveCount(flake));
    }

    /// <summary>
    /// Gives each flake work in every frame, so the loop's own lists are put to the test along with
    /// the pool.
    /// </summary>
    sealed class Drifting : Component
    {
        protected override void OnFrame() => Owner.Position += Vector3.UnitY * Time.Delta;
    }
}
