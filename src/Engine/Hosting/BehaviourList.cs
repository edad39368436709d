using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// The enabled, active components in the order they were enabled. Removal leaves a hole that is
/// compacted at the end of the frame, so the list can change while it is being walked.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Component?> _items = [];
    private readonly List<HookMask> _masks = [];
    private bool _hasHoles;

    public int Count => _items.Count;

    public void Add(Component component)
    {
        component.BehaviourSlot = _items.Count;
        _items.Add(component);
        _masks.Add(HookMasks.Of(component.GetType()));
    }

    public void Remove(Component component)
    {
        var slot = component.BehaviourSlot;
        if (slot < 0 || slot >= _items.Count || _items[slot] != component) return;
        _items[slot] = null;
        _masks[slot] = HookMask.None;
        component.BehaviourSlot = -1;
        _hasHoles = true;
    }

    /// <summary>Calls the hook on every started component that has it; components added meanwhile wait a frame.</summary>
    public void Run(HookMask hook)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            if ((_masks[i] & hook) == 0) continue;
            var c = _items[i];
            if (c is null || !c.Started) continue;
            try
            {
                switch (hook)
                {
                    case HookMask.Update: c.RunUpdate(); break;
                    case HookMask.LateUpdate: c.RunLateUpdate(); break;
                    case HookMask.FixedUpdate: c.RunFixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.{hook} on {c.SceneObject.Name}");
            }
        }
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            c.BehaviourSlot = write;
            _items[write] = c;
            _masks[write] = _masks[read];
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _masks.RemoveRange(write, _masks.Count - write);
        _hasHoles = false;
    }
}
