/*
 * Copies a scene object, its components and its children in stages whose order matters. CopyTree
 * builds the whole tree as a sleeping template and records each original with its copy in one map;
 * CopyFields then fills the components, using that map to redirect references. Instantiate next
 * settles the pose, has Publish register the tree with the host, attaches it to the requested
 * parent and refreshes activation last.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Deep copies of object hierarchies. A component copy is made by its type's constructor and
/// takes over public fields, fields marked <see cref="SerializedAttribute"/> and auto-property
/// values; references into the copied hierarchy are redirected to the copies, lists and arrays
/// are copied, and anything else (designer data, strings) is shared.
/// </summary>
internal static class Cloning
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>
    /// The arrays are shared by all later copies of a type, so callers must not change them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _copiedFields = new();

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("A destroyed object cannot be copied.", nameof(original));
        var host = EngineHost.Require();
        var source = original switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, host, map);
        // Fields wait until the map is complete: a component on the first child may refer to one
        // on the second, which has no copy yet while the first is being built.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);

        copy.Name = source.Name + CloneSuffix;

        // The pose is settled while the copy is still asleep: parenting wakes it, and Awake
        // and OnEnable must already see where it was placed.
        if (parent is not null && worldPositionStays && position is null)
        {
            // Keep the original's world pose under the new parent.
            position = source.Transform.Position;
            rotation = source.Transform.Rotation;
        }
        // Position and rotation are world values here, converted to local ones under a parent; a
        // null leaves the copied local value alone. With the parent turned 90 degrees about Y, a
        // requested turn of 120 about Y becomes a local turn of 30.
        if (position is { } p) copy.Transform.LocalPosition = parent is null ? p : parent.InverseTransformPoint(p);
        if (rotation is { } r) copy.Transform.LocalRotation = parent is null ? r : Quaternion.Inverse(parent.Rotation) * r;

        copy.IsTemplate = false;
        Publish(copy, host);
        if (parent is not null) copy.Transform.SetParent(parent, false);
        host.Lifecycle.RefreshActivation(copy);
        // When a component was passed in, the caller gets its counterpart on the copy, not the
        // copied scene object.
        return (T)map[original];
    }

    /// <summary>Builds the copy as a template first, so no hook runs before the whole tree exists.</summary>
    private static SceneObject CopyTree(SceneObject source, EngineHost host, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(source.Name, host, asTemplate: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyPoseFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            // The new object already has its own Transform, mapped above. A destroyed component
            // gets no map entry, so copied fields that refer to it still point at the original.
            if (component is Transform || component.IsDestroyed) continue;
            // Needs a parameterless constructor of any visibility; a component type without one
            // makes the copy throw.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Set before Attach, while the clone has no owner, so the setter stores the flag and
            // returns without calling the lifecycle.
            clone.Enabled = component.Enabled;
            clone.Attach(copy);
            copy.AttachComponentSilently(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.SceneObject, host, map);
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static void Publish(SceneObject obj, EngineHost host)
    {
        // Runs before the copy joins the requested parent, so the root goes through Register and
        // its descendants through RegisterChild.
        obj.IsTemplate = false;
        if (obj.Transform.Parent is null) host.Objects.Register(obj);
        else host.Objects.RegisterChild(obj);
        foreach (var child in obj.Transform.Children) Publish(child.SceneObject, host);
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // An object outside the copied hierarchy is not in the map and stays shared with
                // the original.
                return map.TryGetValue(engineObject, out var copied) ? copied : engineObject;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                return arrayCopy;
            // Only List itself is rebuilt; other collections, such as dictionaries, fall to the
            // default case and stay shared. References held inside a struct are not redirected
            // either.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(Remap(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => _copiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Each base type is visited because reflection does not return inherited private fields.
        // Stopping before Component keeps its owner and hook state, such as Awoken and Started,
        // out of the copy.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The storage behind an auto-property is a private field, so it is recognised by
                // its name and attribute.
                var autoProperty = f.IsDefined(typeof(CompilerGeneratedAttribute)) && f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                if (f.IsPublic || autoProperty || f.IsDefined(typeof(SerializedAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
