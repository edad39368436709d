using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// A single-instance component of the Pradix library: the first <typeparamref name="T"/> to wake
/// registers itself, and <see cref="Instance"/> finds or makes one when none is registered.
/// Destroying any <typeparamref name="T"/>, registered or not, takes the registered one's object with it.
/// </summary>
public abstract class PradixInstanceMono<T> : Component where T : PradixInstanceMono<T>
{
    private static readonly RunSlot<T> _instance = new();
    private static readonly RunValue<bool> _hasInstance = new(false);

    /// <summary>
    /// The registered instance; else an active one in the loaded scenes, else a new object named
    /// after the type. <see cref="OnInstance"/> runs on the result, so a new one gets it twice.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (_instance.Value is { } registered && registered.IsAlive()) return registered;
            var instance = FindObjectOfType<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
            _instance.Value = instance;
            instance.OnInstance();
            return instance;
        }
    }

    /// <summary>An instance registered itself at creation and has not been destroyed since.</summary>
    public static bool HasInstance => _hasInstance.Value;

    /// <summary>Keeps the registered instance's object across scene loads.</summary>
    public void DontDestroy()
    {
        if (_instance.Value is { } registered && registered.IsAlive()) DontDestroyOnLoad(registered.SceneObject);
    }

    /// <summary>Runs when an instance is registered.</summary>
    protected virtual void OnInstance()
    {
    }

    protected override void Awake()
    {
        if (_instance.Value.IsAlive()) return;
        _hasInstance.Value = true;
        _instance.Value = (T)this;
        OnInstance();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value is not { } registered || !registered.IsAlive()) return;
        _hasInstance.Value = false;
        Destroy(registered.SceneObject);
    }
}
