using Engine;
using Engine.Core;

/// <summary>
/// The tools library's scene singleton: the scene's component of type T, looked up on first use
/// and kept until it dies. It is never created, so a scene without one answers null and the
/// caller's request is dropped.
/// </summary>
public abstract class USingletonComponent<T> : Component where T : USingletonComponent<T>
{
    private static readonly RunSlot<T> _instance = new();

    public static T? Instance
    {
        get
        {
            // A cached component of a scene that was unloaded counts as none; the next scene's is looked up.
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<T>();
            return _instance.Value;
        }
    }
}
