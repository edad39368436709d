using Engine.Core;

namespace Engine.Hosting;

/// <summary>Runs the component hooks of one host in their fixed order and keeps the update list.</summary>
internal sealed class Lifecycle(EngineHost host)
{
    private readonly List<Component> _pendingStarts = [];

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
        if (shouldBe)
        {
            foreach (var c in obj.SnapshotComponents())
            {
                if (!obj.ActiveInHierarchy) return;
                if (!c.IsDestroyed) Activate(c);
            }
        }
        else
        {
            host.Routines.StopAllOn(obj);
            foreach (var c in obj.SnapshotComponents()) Disable(c);
        }
        foreach (var child in obj.Transform.Children.ToArray()) RefreshActivation(child.SceneObject);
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
