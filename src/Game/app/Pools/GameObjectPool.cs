using System.Numerics;
using Engine;
using Engine.Core;
using Collider = Engine.Physics.Collider;

namespace Framework;

/// <summary>
/// Reuses copies of templates instead of creating and destroying them: a returned copy is
/// deactivated and kept on its template's stack (last returned, first reused), and a reused copy
/// gets the "Start" message at the next <see cref="Process"/>, as a fresh copy gets its first start.
/// The stock has no size limit. Collider switching can be spread at two colliders per queue per frame.
/// </summary>
public sealed class GameObjectPool : IEngineObjectManager, IDisposable
{
    public const string RestartMessage = "Start";
    private const int CollidersPerCall = 2;

    private readonly Dictionary<SceneObject, Stack<SceneObject>> _pool = [];
    private readonly Dictionary<SceneObject, SceneObject> _instances = [];
    private readonly Dictionary<SceneObject, float> _objectsToDestroy = [];
    private readonly Dictionary<SceneObject, float> _tempObjectsToTimeout = [];
    private readonly Queue<SceneObject> _objectsToRestart = new();
    private readonly HashSet<SceneObject> _newObjects = [];
    private readonly List<SceneObject> _tempObjectsToRemove = [];
    private readonly SceneObject? _defaultParent;
    private readonly bool _useCollidersQueues;
    private readonly Queue<ColliderQueueEntry>? _activationQueue;
    private readonly Queue<ColliderQueueEntry>? _deactivationQueue;
    private bool _isDisposed;

    public GameObjectPool(SceneObject? defaultParent, bool useCollidersQueues)
    {
        _defaultParent = defaultParent;
        _useCollidersQueues = useCollidersQueues;
        if (!useCollidersQueues) return;
        _activationQueue = new Queue<ColliderQueueEntry>();
        _deactivationQueue = new Queue<ColliderQueueEntry>();
    }

    /// <summary>The callbacks of the parts of a pooled copy.</summary>
    public interface IPoolable
    {
        /// <summary>The copy goes back to the pool; <paramref name="original"/> is the matching part of the template.</summary>
        void PoolReset(SceneObject original);

        /// <summary>Set once, on every copy the pool creates.</summary>
        GameObjectPool Pool { set; }
    }

    /// <summary>A copy's colliders still to be switched, resumed across frames.</summary>
    private readonly record struct ColliderQueueEntry(SceneObject Go, IEnumerator<Component> Colliders);

    public EngineObject Instantiate(EngineObject original) => Take(original, null);

    public EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation) =>
        Take(original, (position, rotation));

    public void Destroy(EngineObject? obj, float t)
    {
        if (obj is null) return;
        var go = obj as SceneObject ?? throw NotASceneObject();
        if (_isDisposed)
        {
            EngineObject.Destroy(go, t);
            return;
        }
        _objectsToDestroy[go] = t;
    }

    public void DestroyImmediate(EngineObject? obj, bool allowDestroyingAssets)
    {
        if (obj is null) return;
        var go = obj as SceneObject ?? throw NotASceneObject();
        if (_isDisposed)
        {
            EngineObject.DestroyImmediate(go);
            return;
        }
        if (!_instances.Remove(go, out var template)) throw new InvalidOperationException(go + " wasn't created with the pool");
        _newObjects.Remove(go);
        // A return still scheduled would otherwise take the copy back from its next user.
        _objectsToDestroy.Remove(go);
        // A copy the engine destroyed meanwhile (its scene went away) cannot be reused.
        if (!go.IsAlive()) return;
        Deactivate(go, template);
        go.Transform.SetParent(_defaultParent?.Transform, worldPositionStays: true);
        if (!_pool.TryGetValue(template, out var stack)) _pool[template] = stack = new Stack<SceneObject>();
        stack.Push(go);
    }

    public void PreparePool(EngineObject original, int amount)
    {
        ThrowIfDisposed();
        var template = Resolve(original);
        for (var i = 0; i < amount; i++)
        {
            var copy = Create(template, null);
            if (_useCollidersQueues) SetColliders(copy, enabled: false);
            Deactivate(copy, template);
            if (!_pool.TryGetValue(template, out var stack)) _pool[template] = stack = new Stack<SceneObject>();
            stack.Push(copy);
        }
    }

    public void PreparePool(IEnumerable<PoolPrepareEntry> entries)
    {
        foreach (var entry in entries) PreparePool(entry.Prefab, entry.Count);
    }

    /// <summary>The frame's work: due returns, restart messages, then paced collider switching.</summary>
    public void Process()
    {
        ThrowIfDisposed();
        CountDown();
        SendRestarts();
        if (!_useCollidersQueues) return;
        RunColliderQueue(_deactivationQueue!, enable: false);
        RunColliderQueue(_activationQueue!, enable: true);
    }

    /// <summary>There is at least one copy of <paramref name="original"/> in stock.</summary>
    public bool Contains(EngineObject original) => _pool.ContainsKey(Resolve(original));

    /// <summary>Destroys the whole stock; copies in use are left alone.</summary>
    public void Clear()
    {
        ThrowIfDisposed();
        foreach (var stack in _pool.Values)
        {
            foreach (var copy in stack)
            {
                _newObjects.Remove(copy);
                EngineObject.DestroyImmediate(copy);
            }
        }
        _pool.Clear();
    }

    /// <summary>Ends the pool: the stock and the copies due for return are destroyed, copies in use stay in the scene.</summary>
    public void Dispose()
    {
        ThrowIfDisposed();
        SendRestarts();
        Clear();
        // Destroying a copy can schedule the return of another (a spawner's child), so repeat until none is left.
        while (_objectsToDestroy.Count > 0)
        {
            var copy = _objectsToDestroy.Keys.First();
            _objectsToDestroy.Remove(copy);
            _instances.Remove(copy);
            EngineObject.DestroyImmediate(copy);
        }
        if (_useCollidersQueues)
        {
            foreach (var entry in _deactivationQueue!) EngineObject.DestroyImmediate(entry.Go);
            foreach (var entry in _activationQueue!)
                while (entry.Colliders.MoveNext()) entry.Colliders.Current.Enabled = true;
            _deactivationQueue.Clear();
            _activationQueue.Clear();
        }
        _instances.Clear();
        _newObjects.Clear();
        _isDisposed = true;
    }

    public void DebugDumpLog()
    {
        Log.Info("GameObjectPool Dump Start");
        Log.Info("Pools");
        var total = 0;
        foreach (var (template, stack) in _pool)
        {
            Log.Info("  Pool " + template.Name);
            foreach (var copy in stack) Log.Info("    " + copy.Name);
            Log.Info("   Sub Total: " + stack.Count);
            total += stack.Count;
        }
        Log.Info(" Total: " + total);
        Log.Info("Instanced Objects");
        foreach (var copy in _instances.Keys) Log.Info("  " + copy.Name);
        Log.Info(" Total: " + _instances.Count);
        Log.Info("GameObjectPool Dump End");
    }

    private EngineObject Take(EngineObject original, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ThrowIfDisposed();
        var template = Resolve(original);
        var copy = PopLive(template);
        if (copy is not null)
        {
            copy.Transform.SetPositionAndRotation(pose?.Position ?? template.Transform.Position, pose?.Rotation ?? template.Transform.Rotation);
            Activate(copy, template);
        }
        else
        {
            copy = Create(template, pose);
        }
        _instances[copy] = template;
        return original is Component ? copy.GetComponent(original.GetType())! : copy;
    }

    private SceneObject? PopLive(SceneObject template)
    {
        if (!_pool.TryGetValue(template, out var stack)) return null;
        SceneObject? copy = null;
        while (stack.Count > 0 && !copy.IsAlive()) copy = stack.Pop();
        if (stack.Count == 0) _pool.Remove(template);
        return copy.IsAlive() ? copy : null;
    }

    private SceneObject Create(SceneObject template, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var copy = pose is { } p ? EngineObject.Instantiate(template, p.Position, p.Rotation) : EngineObject.Instantiate(template);
        if (_defaultParent.IsAlive()) copy.Transform.SetParent(_defaultParent.Transform, worldPositionStays: true);
        _newObjects.Add(copy);
        Walk(copy, template, (_, poolables, _) =>
        {
            foreach (var poolable in poolables) poolable.Pool = this;
        });
        return copy;
    }

    private void Activate(SceneObject copy, SceneObject template)
    {
        copy.SetActive(true);
        if (!_newObjects.Contains(copy)) Walk(copy, template, (part, _, _) => _objectsToRestart.Enqueue(part));
        if (_useCollidersQueues) _activationQueue!.Enqueue(new ColliderQueueEntry(copy, CollidersOf(copy)));
    }

    private void Deactivate(SceneObject copy, SceneObject template)
    {
        copy.SetActive(false);
        Walk(copy, template, (part, poolables, original) =>
        {
            foreach (var poolable in poolables) poolable.PoolReset(original);
            if (_useCollidersQueues && part.GetComponent<Collider>() is { } first) first.Enabled = false;
        });
    }

    /// <summary>Visits the copy and the template side by side, children paired by index, at every part that has poolable components.</summary>
    private static void Walk(SceneObject copy, SceneObject template, Action<SceneObject, IPoolable[], SceneObject> visit)
    {
        var poolables = copy.GetComponents<IPoolable>();
        if (poolables.Length > 0) visit(copy, poolables, template);
        var pairs = Math.Min(copy.Transform.ChildCount, template.Transform.ChildCount);
        for (var i = 0; i < pairs; i++)
            Walk(copy.Transform.GetChild(i).SceneObject, template.Transform.GetChild(i).SceneObject, visit);
    }

    private void CountDown()
    {
        if (_objectsToDestroy.Count == 0) return;
        var step = Time.DeltaTime;
        _tempObjectsToRemove.Clear();
        _tempObjectsToTimeout.Clear();
        foreach (var (copy, left) in _objectsToDestroy)
        {
            var now = left - step;
            if (now <= 0f) _tempObjectsToRemove.Add(copy);
            else _tempObjectsToTimeout[copy] = now;
        }
        foreach (var (copy, left) in _tempObjectsToTimeout) _objectsToDestroy[copy] = left;
        foreach (var copy in _tempObjectsToRemove)
        {
            // Drop the entry first: a return that fails must not fail again every frame.
            _objectsToDestroy.Remove(copy);
            if (_useCollidersQueues && _instances.ContainsKey(copy) && copy.IsAlive()
                && copy.GetComponentsInChildren<Collider>(includeInactive: true).Length > 0)
            {
                _deactivationQueue!.Enqueue(new ColliderQueueEntry(copy, CollidersOf(copy)));
                continue;
            }
            ReturnDue(copy);
        }
    }

    private void ReturnDue(SceneObject copy)
    {
        try
        {
            DestroyImmediate(copy, false);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }
    }

    private void SendRestarts()
    {
        while (_objectsToRestart.Count > 0)
        {
            var part = _objectsToRestart.Dequeue();
            if (part.IsAlive()) part.SendMessage(RestartMessage, null, SendMessageOptions.DontRequireReceiver);
        }
    }

    private void RunColliderQueue(Queue<ColliderQueueEntry> queue, bool enable)
    {
        var switched = 0;
        while (switched < CollidersPerCall && queue.Count > 0)
        {
            var entry = queue.Peek();
            if (entry.Colliders.MoveNext())
            {
                if (entry.Colliders.Current.IsAlive()) entry.Colliders.Current.Enabled = enable;
                switched++;
                continue;
            }
            queue.Dequeue();
            if (!enable) ReturnDue(entry.Go);
        }
    }

    private static IEnumerator<Component> CollidersOf(SceneObject copy) =>
        ((IEnumerable<Component>)copy.GetComponentsInChildren<Collider>(includeInactive: true)).GetEnumerator();

    private static void SetColliders(SceneObject copy, bool enabled)
    {
        foreach (var collider in copy.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = enabled;
    }

    private static SceneObject Resolve(EngineObject original) => original switch
    {
        SceneObject o => o,
        Component c => c.SceneObject,
        _ => throw new ArgumentException($"{original} cannot be pooled: only scene objects and components can.", nameof(original)),
    };

    private static ArgumentException NotASceneObject() => new("Pool only supports destroying GameObjects");

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_isDisposed, this);
}
