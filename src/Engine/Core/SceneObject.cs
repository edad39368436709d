using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>An object in a scene: a name, tag, layer, active flag, a transform and ordered components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _name;
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>
    /// Creates an active object in the scene being built, or else the active scene;
    /// inside a template builder, a template object.
    /// </summary>
    public SceneObject(string name = "New Object") : this(name, EngineHost.Require())
    {
    }

    private SceneObject(string name, EngineHost host) : this(name, host, asTemplate: host.TemplateCache.BuildDepth > 0)
    {
    }

    internal SceneObject(string name, EngineHost host, bool asTemplate)
    {
        _name = name;
        Host = host;
        IsTemplate = asTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (!asTemplate) host.Objects.Register(this);
        ActiveInHierarchy = !asTemplate;
    }

    internal EngineHost Host { get; }

    /// <summary>Template objects live outside every scene and never run hooks; copies of them do.</summary>
    public bool IsTemplate { get; internal set; }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is between 0 and 31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The scene this object's root belongs to; null for templates.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    internal Scene? RootScene { get; set; }

    /// <summary>The list itself, not an interface over it: a foreach through an interface would box an enumerator for every object.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>Routines owned by this object's components, so deactivation can skip the scan when none run.</summary>
    internal int RunningRoutines { get; set; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (!IsDestroyed) Host.Lifecycle.RefreshActivation(this);
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children) child.SceneObject.SetLayerRecursively(layer);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        if (type == typeof(Transform)) throw new InvalidOperationException("An object has exactly one transform.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object {Name}.");
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) Host.Lifecycle.Activate(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>Adds a component without running hooks, for copies being assembled.</summary>
    internal void AttachComponentSilently(Component component) => _components.Add(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>The first component whose class name (short or with namespace) is <paramref name="typeName"/>.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            if (c.IsDestroyed) continue;
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T, for callers that reuse one list every frame.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive, isRoot: true);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive, bool isRoot) where T : class
    {
        if (!includeInactive && (isRoot ? !ActiveInHierarchy && !IsTemplate : !ActiveSelf)) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(found, includeInactive, isRoot: false);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy && !t.SceneObject.IsTemplate) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Sends to every component of this object that has an opt-in method of that name.</summary>
    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = ActiveInHierarchy && Messages.Deliver(this, methodName, argument);
        Messages.ReportUnreceived(this, methodName, received, options);
    }

    /// <summary>Sends to this object and then each ancestor.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.ActiveInHierarchy) received |= Messages.Deliver(t.SceneObject, methodName, argument);
        Messages.ReportUnreceived(this, methodName, received, options);
    }

    /// <summary>Sends to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = ActiveInHierarchy && Broadcast(methodName, argument);
        Messages.ReportUnreceived(this, methodName, received, options);
    }

    private bool Broadcast(string methodName, object? argument)
    {
        var received = Messages.Deliver(this, methodName, argument);
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject.ActiveInHierarchy) received |= child.SceneObject.Broadcast(methodName, argument);
        return received;
    }

    /// <summary>
    /// Calls an opt-in method on the first component of the named class. A name that does not
    /// resolve is logged, never thrown. Returns whether the call was made.
    /// </summary>
    public bool CallByName(string componentTypeName, string methodName, object? argument = null)
    {
        if (TryCallByName(componentTypeName, methodName, argument, out var error)) return true;
        Log.Error(error!);
        return false;
    }

    /// <summary>
    /// As <see cref="CallByName"/>, but a name that does not resolve is handed back in
    /// <paramref name="error"/> instead of logged, for callers that report it in their own words.
    /// </summary>
    public bool TryCallByName(string componentTypeName, string methodName, object? argument, out string? error)
    {
        var component = GetComponent(componentTypeName);
        if (component is null)
        {
            error = $"{Name} has no component {componentTypeName} to call {methodName} on.";
            return false;
        }
        return Messages.TryCall(component, methodName, argument, out error);
    }

    /// <summary>The first active object with this name in the loaded scenes; a path "a/b" walks children.</summary>
    public static SceneObject? Find(string name) => EngineHost.Require().Objects.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => EngineHost.Require().Objects.FindByTag(tag);

    public static SceneObject[] FindGameObjectsWithTag(string tag) => EngineHost.Require().Objects.FindAllByTag(tag);

    internal List<Component> SnapshotComponents() => [.. _components];
}
