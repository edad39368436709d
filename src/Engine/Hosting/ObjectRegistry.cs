/*
 * Keeps scene objects in a list in registration order, with a dictionary from each object to its
 * list index so that removal needs no search. Unregistering leaves a null hole instead of shifting
 * later entries, and Compact closes the holes once there are many. The searches walk Live, which
 * skips holes and destroyed objects, so the earliest registered match wins. Registering,
 * unregistering and reparenting also keep the scenes' root lists in step with whether an object
 * has a parent.
 */
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Every live scene object of a host in creation order, for lookups across the loaded scenes.</summary>
internal sealed class ObjectRegistry(EngineHost host)
{
    private readonly List<SceneObject?> _objects = [];
    /// <summary>
    /// For every non-null entry in the list, this holds its current index; Compact must rewrite it
    /// whenever entries move.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _slots = [];
    private int _holes;

    public void Register(SceneObject obj)
    {
        // The count before the add is the new object's index, so this line must come first.
        _slots[obj] = _objects.Count;
        _objects.Add(obj);
        host.Scenes.PlaceNewRoot(obj);
    }

    /// <summary>Registers an object that already has a parent, so it joins no scene's roots.</summary>
    public void RegisterChild(SceneObject obj)
    {
        _slots[obj] = _objects.Count;
        _objects.Add(obj);
    }

    public void Unregister(SceneObject obj)
    {
        // An unknown or already removed object stops here, so no hole is counted twice.
        if (!_slots.Remove(obj, out var slot)) return;
        _objects[slot] = null;
        // Both conditions must hold: with 100 entries the 65th hole compacts, with 200 entries the
        // 101st does.
        if (++_holes > 64 && _holes > _objects.Count / 2) Compact();
        obj.RootScene?.RemoveRoot(obj);
        obj.RootScene = null;
    }

    public IEnumerable<SceneObject> Live()
    {
        // An index loop tolerates objects registered during the walk, where a list enumerator
        // would throw.
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is not null && !o.IsDestroyed) yield return o;
        }
    }

    public T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var o in Live())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var o in Live())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            // Straight from the component list: interface code runs this every frame, so no array per object.
            foreach (var c in o.ComponentList)
                if (c is T t && !c.IsDestroyed) found.Add(t);
        }
        return found;
    }

    public SceneObject? FindByName(string name)
    {
        // Only the first slash splits: "Car/Body/Wheel" looks for a root "Car", then passes
        // "Body/Wheel" to its transform.
        var slash = name.IndexOf('/');
        if (slash < 0)
        {
            foreach (var o in Live())
                if (o.ActiveInHierarchy && o.Name == name) return o;
            return null;
        }
        var rootName = name[..slash];
        var rest = name[(slash + 1)..];
        foreach (var o in Live())
        {
            if (o.Transform.Parent is not null || o.Name != rootName || !o.ActiveInHierarchy) continue;
            var found = o.Transform.Find(rest);
            // Roots may share a name, so a failed path moves on to the next one.
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in Live())
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public SceneObject[] FindAllByTag(string tag) => Live().Where(o => o.ActiveInHierarchy && o.Tag == tag).ToArray();

    /// <summary>
    /// Call after the parent has changed: the new state is read from the transform, while the
    /// arguments describe the state before.
    /// </summary>
    public void OnReparented(SceneObject obj, bool wasRoot, Scenes.Scene? previousScene)
    {
        if (obj.IsTemplate) return;
        var isRoot = obj.Transform.Parent is null;
        if (wasRoot && !isRoot)
        {
            obj.RootScene?.RemoveRoot(obj);
            obj.RootScene = null;
        }
        else if (!wasRoot && isRoot)
        {
            // A child taken out of its parent stays in the scene it was in.
            if (previousScene is { IsLoaded: true }) previousScene.AddRoot(obj);
            else host.Scenes.PlaceNewRoot(obj);
        }
        // Activation depends on the parent, so it is recomputed even when the object moves between
        // two parents.
        host.Lifecycle.RefreshActivation(obj);
    }

    public int RootIndex(SceneObject obj) => obj.RootScene?.RootIndex(obj) ?? 0;

    private void Compact()
    {
        // Slides entries left in order; write never passes read, so nothing unread is overwritten.
        // [A, null, B] becomes [A, B], and B's slot goes from 2 to 1.
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            var o = _objects[read];
            if (o is null) continue;
            _objects[write] = o;
            _slots[o] = write;
            write++;
        }
        _objects.RemoveRange(write, _objects.Count - write);
        _holes = 0;
    }
}
