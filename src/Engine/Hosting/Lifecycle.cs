using Engine.Core;

namespace Engine.Hosting;

/// <summary>Runs the component hooks of one host in their fixed order and keeps the update list.</summary>
internal sealed class Lifecycle(EngineHost host)
{
    private readonly List<Component> _pendingStarts = [];
    private readonly Stack<List<Component>> _spareComponentLists = new();
    private readonly Stack<List<Transform>> _spareChildLists = new();

    public BehaviourList Behaviours { get; } = new();

    /// <summary>A component on an active object: Awake once, then OnEnable when it is switched on.</summary>
    public void Activate(Component component)
    {
        if (!component.Awoken)
        {
            component.Awoken = true;
            Call(component, "Awake", static c => c.RunAwake());
        }
        TryEnable(component);
    }

    public void TryEnable(Component component)
    {
        if (!component.Enabled || !component.Awoken || component.EnableHookActive || component.IsDestroyed) return;
        if (!component.SceneObject.ActiveInHierarchy) return;
        component.EnableHookActive = true;
        if (component is not Transform) Behaviours.Add(component);
        if (!component.Started && !component.StartPending)
        {
            component.StartPending = true;
            _pendingStarts.Add(component);
        }
        Call(component, "OnEnable", static c => c.RunOnEnable());
    }

    public void Disable(Component component)
    {
        if (!component.EnableHookActive) return;
        component.EnableHookActive = false;
        Behaviours.Remove(component);
        Call(component, "OnDisable", static c => c.RunOnDisable());
    }

    /// <summary>Recomputes whether the object is active in the hierarchy and runs hooks for what changed.</summary>
    public void RefreshActivation(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var shouldBe = !obj.IsDestroyed && !obj.IsTemplate && obj.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (shouldBe == obj.ActiveInHierarchy) return;
        obj.ActiveInHierarchy = shouldBe;
        // Hooks may add or remove components and children, so each level walks a copy; the copies
        // are kept for the next change, as a car that leaves and re-enters the road switches
        // its whole tree off and on again in a steady frame.
        var components = Rent(_spareComponentLists);
        components.AddRange(obj.ComponentList);
        try
        {
            if (shouldBe)
            {
                foreach (var c in components)
                {
                    if (!obj.ActiveInHierarchy) return;
                    if (!c.IsDestroyed) Activate(c);
                }
            }
            else
            {
                host.Routines.StopAllOn(obj);
                foreach (var c in components) Disable(c);
            }
        }
        finally
        {
            GiveBack(_spareComponentLists, components);
        }
        var children = Rent(_spareChildLists);
        children.AddRange(obj.Transform.Children);
        try
        {
            foreach (var child in children) RefreshActivation(child.SceneObject);
        }
        finally
        {
            GiveBack(_spareChildLists, children);
        }
    }

    private static List<T> Rent<T>(Stack<List<T>> spares) => spares.TryPop(out var list) ? list : [];

    private static void GiveBack<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }

    /// <summary>Start runs once, before the first update of a component that is still enabled.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        var batch = _pendingStarts.ToArray();
        _pendingStarts.Clear();
        foreach (var c in batch)
        {
            c.StartPending = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.EnableHookActive)
            {
                continue; // it will be queued again when it is next enabled
            }
            c.Started = true;
            Call(c, "Start", static x => x.RunStart());
        }
    }

    public void Teardown(Component component)
    {
        Disable(component);
        if (component.Awoken) Call(component, "OnDestroy", static c => c.RunOnDestroy());
        component.IsDestroyed = true;
    }

    public static void Call(Component component, string hook, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name}.{hook} on {component.SceneObject.Name}");
        }
    }
}
