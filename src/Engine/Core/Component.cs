using System.Collections;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// A piece of behaviour on a scene object. Hooks run in this order:
/// Awake (once, inside AddComponent or Instantiate, or on the object's first activation),
/// OnEnable (each time it becomes enabled and active), Start (once, before its first Update),
/// FixedUpdate / Update / LateUpdate (while enabled and active), OnDisable (also before destroy),
/// OnDestroy (only if it awoke). OnApplicationPause and OnApplicationQuit reach every live component.
/// Copies made by Instantiate start from the type's constructor and take over public fields,
/// fields marked <see cref="SerializedAttribute"/> and auto-property values; other private fields start fresh.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    internal bool Awoken;
    internal bool Started;
    /// <summary>OnEnable ran and OnDisable has not yet.</summary>
    internal bool EnableHookActive;
    internal int BehaviourSlot = -1;
    internal bool StartPending;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag => SceneObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_sceneObject is null || IsDestroyed) return;
            var host = EngineHost.Require();
            if (value) host.Lifecycle.TryEnable(this);
            else host.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _sceneObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // The host calls the hooks through these, so subclasses override plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>
    /// Runs a routine on this component's object, first step at once. It stops when the object is
    /// deactivated or destroyed; switching this component off does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => EngineHost.Require().Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => EngineHost.Require().Routines.Stop(routine);

    public void StopAllRoutines() => EngineHost.Require().Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds unless cancelled.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Delayed(action, delay));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public Routine InvokeRepeating(Action action, float delay, float repeatRate) => StartRoutine(Repeating(action, delay, repeatRate));

    public void CancelInvoke(Routine? invocation) => StopRoutine(invocation);

    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        SceneObject.SendMessage(methodName, argument, options);

    public void SendMessageUpwards(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        SceneObject.SendMessageUpwards(methodName, argument, options);

    public void BroadcastMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        SceneObject.BroadcastMessage(methodName, argument, options);

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private static IEnumerator Repeating(Action action, float delay, float repeatRate)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return Wait.Seconds(repeatRate);
        }
    }
}
