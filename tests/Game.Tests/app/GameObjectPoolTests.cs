/*
 * Tests the object pool that hands out copies of a template and takes them back for reuse.
 * Templates are registered through the Template helper, and each test builds its own pool. The
 * host's StepFrame moves time on, while Process does the pool's waiting work: delayed returns,
 * start messages to reused copies and collider switching. A delayed return therefore needs a frame
 * and then a Process call, in that order. The last theory covers SimpleGameObjectPool, a separate
 * list that destroys its oldest objects beyond a cap.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Framework;

namespace Game.Tests.App;

public sealed class GameObjectPoolTests : IDisposable
{
    /// <summary>
    /// The delays in these tests are chosen against frames of 0.1 seconds.
    /// </summary>
    private readonly TestHost _host = new(frameSeconds: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Returned_copies_are_reused_last_in_first_out_at_the_template_pose()
    {
        var template = Template("Pool/Crate", root =>
        {
            root.AddComponent<PoolProbe>();
            root.Transform.Position = new Vector3(1, 2, 3);
        });
        var pool = new GameObjectPool(null, useCollidersQueues: false);

        var a = (SceneObject)pool.Instantiate(template);
        var b = (SceneObject)pool.Instantiate(template);
        // Moved away so that the final position check proves the template's pose was restored.
        a.Transform.Position = new Vector3(9, 9, 9);
        pool.DestroyImmediate(a, false);
        // The first copy goes back before the second, so the second must come out first.
        pool.DestroyImmediate(b, false);

        Assert.False(a.ActiveSelf);
        Assert.Equal([template], a.GetComponent<PoolProbe>()!.Resets);
        Assert.Same(pool, a.GetComponent<PoolProbe>()!.GivenPool);
        // Contains answers whether an idle copy is waiting, so it turns false once both copies are
        // out again.
        Assert.True(pool.Contains(template));
        Assert.Same(b, pool.Instantiate(template));
        var again = (SceneObject)pool.Instantiate(template);
        Assert.Same(a, again);
        Assert.False(pool.Contains(template));
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), again.Transform.Position);
    }

    [Fact]
    public void A_reused_copy_gets_the_start_message_at_the_next_process()
    {
        var template = Template("Pool/Shell", root => root.AddComponent<PoolProbe>());
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        // Asking with a component of the template returns the matching component of the copy.
        var probe = (PoolProbe)pool.Instantiate(template.GetComponent<PoolProbe>()!);
        _host.StepFrame();
        pool.Process();
        Assert.Equal(1, probe.Starts);

        pool.DestroyImmediate(probe.SceneObject, false);
        Assert.Same(probe, pool.Instantiate(template.GetComponent<PoolProbe>()!));
        Assert.Equal(1, probe.Starts);
        // A frame alone leaves the count at 1 on a reused copy; the second start message comes
        // from Process.
        _host.StepFrame();
        Assert.Equal(1, probe.Starts);
        pool.Process();

        Assert.Equal(2, probe.Starts);
    }

    [Fact]
    public void A_delayed_return_waits_for_process_and_the_latest_delay_counts()
    {
        var template = Template("Pool/Debris", _ => { });
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        var now = (SceneObject)pool.Instantiate(template);
        var later = (SceneObject)pool.Instantiate(template);

        pool.Destroy(now, 0f);
        pool.Destroy(later, 0.05f);
        // Replaces the 0.05 delay. The copy would otherwise leave at the first Process, at 0.1
        // seconds; with 0.25 it stays through 0.1 and 0.2 and leaves at 0.3.
        pool.Destroy(later, 0.25f);
        // Even a zero delay leaves the copy active until Process runs.
        Assert.True(now.ActiveSelf);

        _host.StepFrame();
        pool.Process();
        Assert.False(now.ActiveSelf);
        Assert.True(later.ActiveSelf);
        _host.StepFrame();
        pool.Process();
        Assert.True(later.ActiveSelf);
        _host.StepFrame();
        pool.Process();
        Assert.False(later.ActiveSelf);
    }

    [Fact]
    public void A_return_now_cancels_the_scheduled_one_so_the_reused_copy_stays_out()
    {
        var template = Template("Pool/Flare", _ => { });
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        var copy = (SceneObject)pool.Instantiate(template);
        using var capture = Log.Capture();

        pool.Destroy(copy, 0.15f);
        pool.DestroyImmediate(copy, false);
        Assert.Same(copy, pool.Instantiate(template));
        // The cancelled return was due at 0.15 seconds, so three frames, 0.3 seconds in all, run
        // well past it.
        for (var i = 0; i < 3; i++)
        {
            _host.StepFrame();
            pool.Process();
        }

        Assert.True(copy.ActiveSelf);
        Assert.False(pool.Contains(template));
        Assert.Empty(capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_delayed_return_of_a_foreign_object_is_reported_once_and_the_rest_goes_on()
    {
        var template = Template("Pool/Glass", _ => { });
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        var own = (SceneObject)pool.Instantiate(template);
        var foreign = new SceneObject("Foreign");
        using var capture = Log.Capture();

        // The foreign object is queued first, so an error that stopped the queue would leave the
        // pool's own copy active.
        pool.Destroy(foreign, 0f);
        pool.Destroy(own, 0f);
        _host.StepFrame();
        pool.Process();
        // The second call shows that the failed entry was dropped, since just one error may be
        // logged.
        pool.Process();

        Assert.False(own.ActiveSelf);
        Assert.True(foreign.ActiveSelf);
        Assert.Single(capture.Messages(LogLevel.Error), m => m.Contains("Foreign") && m.EndsWith(" wasn't created with the pool"));
    }

    [Fact]
    public void Colliders_are_switched_two_per_call_and_a_copy_returns_after_its_last()
    {
        var template = Template("Pool/Car", root =>
        {
            root.AddComponent<Engine.Physics.BoxCollider>();
            // Four parts plus the root give five colliders, an odd number, so the last call has a
            // single one left to switch.
            for (var i = 0; i < 4; i++)
            {
                var part = new SceneObject("Part" + i);
                part.AddComponent<Engine.Physics.BoxCollider>();
                part.Transform.SetParent(root.Transform);
            }
        });
        var pool = new GameObjectPool(null, useCollidersQueues: true);
        // The copy is made ahead of time, and it comes out with its colliders still off.
        pool.PreparePool(template, 1);
        var copy = (SceneObject)pool.Instantiate(template);
        var colliders = copy.GetComponentsInChildren<Engine.Physics.BoxCollider>(includeInactive: true);
        int Enabled() => colliders.Count(c => c.Enabled);
        Assert.Equal(0, Enabled());

        var enabledAfterEachCall = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            pool.Process();
            enabledAfterEachCall.Add(Enabled());
        }
        Assert.Equal([2, 4, 5], enabledAfterEachCall);

        pool.Destroy(copy, 0f);
        _host.StepFrame();
        pool.Process();
        // Switching off also goes two at a time, 5 to 3 to 1 to 0, and the copy stays active until
        // the last one is off.
        Assert.Equal(3, Enabled());
        pool.Process();
        Assert.Equal(1, Enabled());
        Assert.True(copy.ActiveSelf);
        pool.Process();
        Assert.Equal(0, Enabled());
        Assert.False(copy.ActiveSelf);
        Assert.True(pool.Contains(template));
    }

    [Fact]
    public void Only_parts_paired_with_the_template_get_callbacks()
    {
        var template = Template("Pool/Rack", root =>
        {
            root.AddComponent<PoolProbe>();
            for (var i = 0; i < 2; i++)
            {
                var shelf = new SceneObject("Shelf" + i);
                shelf.AddComponent<PoolProbe>();
                shelf.Transform.SetParent(root.Transform);
            }
        });
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        var copy = (SceneObject)pool.Instantiate(template);
        // Taken before the first child is destroyed, because the indexes shift afterwards.
        var kept = copy.Transform.GetChild(1).SceneObject;
        EngineObject.DestroyImmediate(copy.Transform.GetChild(0).SceneObject);

        pool.DestroyImmediate(copy, false);

        Assert.Equal([template], copy.GetComponent<PoolProbe>()!.Resets);
        // The remaining child now sits at index 0, so it is paired with the template's first shelf.
        Assert.Equal([template.Transform.GetChild(0).SceneObject], kept.GetComponent<PoolProbe>()!.Resets);
    }

    [Fact]
    public void A_spawner_in_a_pooled_copy_returns_its_child_through_the_pool_and_respawns_on_reuse()
    {
        var spark = Template("Pool/Spark", _ => { });
        var template = Template("Pool/Lamp", root => root.AddComponent<PrefabSpawner>().Prefab = spark);
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        Assert.False(pool.Contains(spark));

        var lamp = (SceneObject)pool.Instantiate(template);
        var spawner = lamp.GetComponent<PrefabSpawner>()!;
        // Taking out the lamp has also put a spare spark in the pool, before the spawner asks for
        // one.
        Assert.True(pool.Contains(spark));
        _host.StepFrame();
        var child = spawner.Spawned!;
        Assert.Equal("Spark", child.Name);
        Assert.Same(lamp.Transform, child.Transform.Parent);
        // The spawner took the spare, so none is left idle.
        Assert.False(pool.Contains(spark));

        pool.DestroyImmediate(lamp, false);
        Assert.Null(spawner.Spawned);
        // The spawner lets go of its child at once, but the child is back in the pool only after
        // the next Process.
        Assert.False(pool.Contains(spark));
        pool.Process();
        Assert.True(pool.Contains(spark));

        Assert.Same(lamp, pool.Instantiate(template));
        // The reused lamp spawns again during Process, and gets the same child back.
        pool.Process();
        Assert.Same(child, spawner.Spawned);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Misuse_and_use_after_dispose_fail_plainly()
    {
        var template = Template("Pool/Cone", root => root.AddComponent<PoolProbe>());
        var pool = new GameObjectPool(null, useCollidersQueues: false);
        var live = (SceneObject)pool.Instantiate(template);

        // The pool takes whole objects back, so passing a component is an argument error.
        Assert.Equal("Pool only supports destroying GameObjects",
            Assert.Throws<ArgumentException>(() => pool.Destroy(live.GetComponent<PoolProbe>(), 0f)).Message);
        Assert.EndsWith(" wasn't created with the pool",
            Assert.Throws<InvalidOperationException>(() => pool.DestroyImmediate(new SceneObject("Stray"), false)).Message);
        // A null object is ignored without an exception.
        pool.Destroy(null, 0f);

        pool.Dispose();
        Assert.Throws<ObjectDisposedException>(() => pool.Instantiate(template));
        Assert.Throws<ObjectDisposedException>(() => pool.Process());
        // Unlike the usual Dispose pattern, a second call throws as well.
        Assert.Throws<ObjectDisposedException>(() => pool.Dispose());
        // Disposing the pool leaves copies that are still out alive.
        Assert.True(live.IsAlive());
        // Destroy still works after Dispose, but now it destroys the object instead of keeping it
        // for reuse.
        pool.Destroy(live, 0f);
        _host.StepFrame();
        Assert.False(live.IsAlive());
    }

    /// <summary>
    /// With a cap of 3 and five effects, Hit0 and Hit1 go. A cap of 0 keeps none, and -1 means no
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2)]
    [InlineData(0, 4, 4)]
    [InlineData(-1, 4, 0)]
    public void The_capped_effect_list_destroys_the_oldest_beyond_its_cap(int cap, int added, int destroyed)
    {
        var list = new SceneObject("Effects").AddComponent<SimpleGameObjectPool>().WithMaxObjects(cap);
        var effects = Enumerable.Range(0, added).Select(i => new SceneObject("Hit" + i)).ToList();

        foreach (var effect in effects) list.AddObject(effect);
        _host.StepFrame();

        // The effects were added in index order, so those below the destroyed count are the
        // oldest.
        Assert.Equal(Enumerable.Range(0, added).Select(i => i >= destroyed), effects.Select(e => e.IsAlive()));
    }

    private static SceneObject Template(string path, Action<SceneObject> fill)
    {
        Templates.Register(path, fill);
        return Templates.Get(path)!;
    }
}
