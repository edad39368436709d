/*
 * Checks when components receive their hooks as objects are activated, disabled, destroyed or
 * paused, and as the engine quits; the last test covers lookup by type and name. Setup supplies a
 * host and an empty list, Add attaches a HookRecorder writing to that list, and the test then
 * steps frames and compares the list with the expected sequence. Since the hooks share one list,
 * its order is the order in which they ran.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using on
    /// the discard-like name.
    /// </summary>
    private static (TestHost Host, List<string> Log) Setup(float frame = 0.02f)
    {
        var host = new TestHost(frame);
        return (host, []);
    }

    private static HookRecorder Add(SceneObject obj, List<string> log, string label)
    {
        // Both statics must be set before AddComponent, because the recorder reads them while it
        // is being constructed and may log Awake before the call returns.
        HookRecorder.NextLog = log;
        HookRecorder.NextLabel = label;
        return obj.AddComponent<HookRecorder>();
    }

    [Fact]
    public void Hooks_run_in_order_over_a_components_life()
    {
        var (host, log) = Setup();
        using var _ = host;
        var holder = new SceneObject("holder");
        // Under an inactive holder the new component stays silent, so Awake and OnEnable appear
        // only when the holder is switched on.
        holder.SetActive(false);
        var obj = new SceneObject("obj");
        obj.Transform.SetParent(holder.Transform);
        Add(obj, log, "a");
        holder.SetActive(true);
        log.Add("--frame");
        // At the default 0.02 second frame, one step is expected to run FixedUpdate once, after
        // Start and before Update.
        host.StepFrame();
        // Deactivation accounts for the single OnDisable; destroying the inactive object then adds
        // only OnDestroy.
        obj.SetActive(false);
        EngineObject.Destroy(obj);
        host.StepFrame();

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "--frame", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"],
            log);
    }

    [Fact]
    public void A_disabled_component_awakes_on_first_activation_but_is_not_enabled()
    {
        var (host, log) = Setup();
        using var _ = host;
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        var recorder = Add(holder, log, "a");
        recorder.Enabled = false;
        Assert.Empty(log);

        holder.SetActive(true);
        host.StepFrame();
        // Awake depends on the object being active, not on Enabled; OnEnable and Start wait until
        // the component is enabled too.
        Assert.Equal(["a.Awake"], log);

        recorder.Enabled = true;
        host.StepFrame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void Deactivating_an_ancestor_disables_and_reactivating_enables_without_a_second_start()
    {
        var (host, log) = Setup();
        using var _ = host;
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        Add(child, log, "c");
        host.StepFrame();
        // Drops the first frame's entries, Start among them, so a second Start would show up in
        // the final comparison.
        log.Clear();

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy follows the
        // ancestor.
        Assert.True(child.ActiveSelf);
        // A frame stepped while the root is inactive must add nothing between OnDisable and
        // OnEnable.
        host.StepFrame();
        root.SetActive(true);
        host.StepFrame();

        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.FixedUpdate", "c.Update", "c.LateUpdate"], log);
    }

    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame()
    {
        var (host, log) = Setup();
        using var _ = host;
        var victim = new SceneObject("victim");
        var victimRecorder = Add(victim, log, "v");
        var killer = new SceneObject("killer");
        var killerRecorder = Add(killer, log, "k");
        killerRecorder.OnUpdate = _ =>
        {
            EngineObject.Destroy(victim);
            Assert.True(victim.IsAlive()); // still usable for the rest of the frame
        };
        host.StepFrame();

        Assert.False(victim.IsAlive());
        Assert.False(victimRecorder.IsAlive());
        // Destroy was called in Update of this same frame, yet the victim still gets its
        // LateUpdate before being torn down.
        Assert.Contains("v.LateUpdate", log);
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], log.Where(l => l.StartsWith("v.", StringComparison.Ordinal)).TakeLast(2));
        Assert.Null(SceneObject.Find("victim"));
    }

    [Fact]
    public void Delayed_destroy_and_immediate_destroy()
    {
        var (host, log) = Setup(0.1f);
        using var _ = host;
        var later = new SceneObject("later");
        EngineObject.Destroy(later, 0.25f);
        // Two frames of 0.1 make 0.2 seconds, short of the 0.25 delay; the third reaches 0.3 and
        // the object goes.
        host.StepFrames(2);
        Assert.True(later.IsAlive());
        host.StepFrame();
        Assert.False(later.IsAlive());

        var now = new SceneObject("now");
        Add(now, log, "n");
        // No frame is stepped after this call, so the teardown hooks must run inside it; Start is
        // absent because no frame ran before it either.
        EngineObject.DestroyImmediate(now);
        Assert.False(now.IsAlive());
        Assert.Equal(["n.Awake", "n.OnEnable", "n.OnDisable", "n.OnDestroy"], log);
        SceneObject? none = null;
        // IsAlive can be called on a null reference and answers false instead of throwing.
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void A_component_can_remove_itself_during_update()
    {
        var (host, log) = Setup();
        using var _ = host;
        var obj = new SceneObject("obj");
        var a = Add(obj, log, "a");
        // Only the component is destroyed; its object and the neighbouring recorder live on, so
        // over two frames "a" updates once and "b" twice.
        a.OnUpdate = self => EngineObject.Destroy(self);
        var b = Add(obj, log, "b");
        host.StepFrame();
        host.StepFrame();

        Assert.False(a.IsAlive());
        Assert.Null(obj.GetComponent<HookRecorder>() == a ? a : null);
        Assert.Same(b, obj.GetComponent<HookRecorder>());
        Assert.Single(log, "a.Update");
        Assert.Equal(2, log.Count(l => l == "b.Update"));
    }

    [Fact]
    public void Pause_and_quit_reach_every_component_then_quit_tears_down()
    {
        var (host, log) = Setup();
        using var _ = host;
        var obj = new SceneObject("obj");
        var r = Add(obj, log, "a");
        // A disabled component must still hear pause and quit. The OnDisable logged here is
        // cleared, and teardown does not send another.
        r.Enabled = false;
        log.Clear();
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        host.Engine.Quit();
        Assert.Equal(["a.Pause:True", "a.Pause:False", "a.Quit", "a.OnDestroy"], log);
    }

    [Fact]
    public void Quit_tears_scene_objects_down_before_the_kept_ones()
    {
        var (host, log) = Setup();
        using var _ = host;
        // Made first, as the game's root object is, so creation order alone would take it first.
        var kept = new SceneObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        Add(kept, log, "kept");
        Add(new SceneObject("level"), log, "level");
        log.Clear();
        host.Engine.Quit();
        // Quit and disable entries are filtered out, leaving just the order of destruction.
        Assert.Equal(["level.OnDestroy", "kept.OnDestroy"], log.Where(l => l.EndsWith(".OnDestroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_are_found_by_type_in_children_and_parents()
    {
        using var host = new TestHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(child.Transform);
        hidden.SetActive(false);
        var inChild = child.AddComponent<HookRecorder>();
        var inHidden = hidden.AddComponent<HookRecorder>();

        Assert.Same(inChild, root.GetComponentInChildren<HookRecorder>());
        Assert.Equal([inChild], root.GetComponentsInChildren<HookRecorder>());
        // The inactive object's component is included only on request, and the shallower one comes
        // first.
        Assert.Equal([inChild, inHidden], root.GetComponentsInChildren<HookRecorder>(includeInactive: true));
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(hidden.Transform);
        // The leaf has no recorder, so the search climbs to its inactive parent and stops there
        // before reaching child.
        Assert.Same(inHidden, leaf.GetComponentInParent<HookRecorder>(includeInactive: true));
        // The upward search begins with the object itself, not its parent.
        Assert.Same(inChild, child.GetComponentInParent<HookRecorder>());
        Assert.IsAssignableFrom<Component>(child.GetComponent<Component>());
        Assert.Same(inChild, child.GetComponent("HookRecorder"));
        Assert.Same(inChild, EngineObject.FindObjectOfType<HookRecorder>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<HookRecorder>(includeInactive: true).Count);
        Assert.Same(child, SceneObject.Find("root/child"));
        // Lookup by name skips inactive objects, though the object exists.
        Assert.Null(SceneObject.Find("hidden"));
    }
}
