using Engine.Core;

namespace Framework;

/// <summary>
/// Keeps one copy of a template as its child, made when it starts and again after each reuse
/// from a pool; through the pool when it was handed one, else through the engine.
/// </summary>
public sealed class PrefabSpawner : Component, GameObjectPool.IPoolable
{
    [Serialized] private SceneObject? _prefab;
    private SceneObject? _instance;
    private GameObjectPool? _pool;

    public SceneObject? Prefab
    {
        get => _prefab;
        set => _prefab = value;
    }

    /// <summary>The current copy, or null.</summary>
    public SceneObject? Spawned => _instance;

    public GameObjectPool Pool
    {
        set
        {
            _pool = value;
            if (_prefab is not null) value.PreparePool(_prefab, 1);
        }
    }

    private IEngineObjectManager ObjectManager => _pool ?? EngineObjectManager.Default;

    public void PoolReset(SceneObject original) => Release();

    // Also reached by the pool's restart message when a pooled copy is reused.
    [ByName]
    protected override void Start()
    {
        if (_instance.IsAlive() || _prefab is null) return;
        var copy = (SceneObject)ObjectManager.Instantiate(_prefab, Transform.Position, Transform.Rotation);
        copy.Name = _prefab.Name;
        copy.Transform.SetParent(Transform, worldPositionStays: true);
        copy.Transform.LocalScale = _prefab.Transform.LocalScale;
        _instance = copy;
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (_instance.IsAlive()) ObjectManager.Destroy(_instance, 0f);
        _instance = null;
    }
}
