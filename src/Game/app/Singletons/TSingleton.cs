using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// A single-instance component found or made on first use, under a lock. Its object always
/// survives scene loads, also when the lookup found it in a scene: destroying the component by
/// any means other than <see cref="DestorySingleton"/> switches the type off for the rest of the
/// run, so a scene unload must never take it.
/// </summary>
public abstract class TSingleton<T> : Component where T : Component
{
    public const string ObjectNamePrefix = "(singleton) ";

    private static readonly RunSlot<T> _instance = new();
    private static readonly object _lock = new();
    private static readonly RunFlag _applicationIsQuitting = new();
    private static readonly RunValue<bool> _clearMode = new(false);

    /// <summary>Set once an instance was destroyed outside clear mode; from then on <see cref="Instance"/> is null.</summary>
    public static bool applicationIsQuitting => _applicationIsQuitting.IsSet;

    /// <summary>The next destruction of an instance is a clear, not the end of the type for this run.</summary>
    public static bool ClearMode
    {
        get => _clearMode.Value;
        set => _clearMode.Value = value;
    }

    /// <summary>The one instance, or null once the type was switched off.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            // Asked every frame by many components: a live instance needs no lock.
            if (_instance.Value is { } known && known.IsAlive()) return known;
            lock (_lock)
            {
                if (!_instance.Value.IsAlive())
                {
                    var found = FindObjectOfType<T>();
                    if (found is not null) DontDestroyOnLoad(found);
                    _instance.Value = found;
                }
                if (!_instance.Value.IsAlive())
                {
                    var obj = new SceneObject(ObjectNamePrefix + typeof(T).FullName);
                    DontDestroyOnLoad(obj);
                    _instance.Value = obj.AddComponent<T>();
                }
                return _instance.Value;
            }
        }
    }

    /// <summary>Destroys the instance's object without switching the type off.</summary>
    public static void DestorySingleton()
    {
        lock (_lock)
        {
            var instance = _instance.Value;
            if (!instance.IsAlive()) return;
            _clearMode.Value = true;
            Destroy(instance.SceneObject);
            _instance.Value = null;
        }
    }

    protected sealed override void OnDestroy()
    {
        if (!_clearMode.Value) _applicationIsQuitting.Set();
        _clearMode.Value = false;
    }
}
