using Engine.Core;

namespace Framework;

/// <summary>
/// The scene's pool: made when the component wakes, with its stock kept under this object and
/// warmed up from designer data, processed after every frame's updates, ended with the component.
/// </summary>
public sealed class SceneGameObjectPool : mySingleton<SceneGameObjectPool>
{
    [Serialized] private List<PoolPrepareEntry> _initialPool = [];
    private GameObjectPool? _pool;

    /// <summary>The pool of the scene's pool component, or null when the scene has none.</summary>
    public static GameObjectPool? Pool => Instance?.GetPool();

    public List<PoolPrepareEntry> InitialPool
    {
        get => _initialPool;
        set => _initialPool = value;
    }

    public GameObjectPool? GetPool() => _pool;

    public void DebugDumpLog() => _pool?.DebugDumpLog();

    protected override void Awake()
    {
        _pool = new GameObjectPool(SceneObject, useCollidersQueues: false);
        _pool.PreparePool(_initialPool);
    }

    protected override void LateUpdate() => _pool?.Process();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _pool?.Dispose();
        _pool = null;
    }
}
