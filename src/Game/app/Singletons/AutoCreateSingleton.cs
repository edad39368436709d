using Engine.Core;

namespace Framework;

/// <summary>
/// A singleton that makes its own empty object, named after the type, the first time it is asked
/// for and none exists. Once the application quits it creates nothing, so destruction handlers
/// running at shutdown cannot bring it back.
/// </summary>
public abstract class AutoCreateSingleton<T> : mySingleton<T> where T : Component
{
    private static readonly RunFlag _quitting = new();

    public static new T? Instance
    {
        get
        {
            var found = mySingleton<T>.Instance;
            if (found is not null) return found;
            Create();
            return mySingleton<T>.Instance;
        }
    }

    public static void Create()
    {
        if (_quitting.IsSet || mySingleton<T>.Instance is not null) return;
        var obj = new SceneObject(typeof(T).FullName!);
        mySingleton<T>.Instance = obj.AddComponent<T>();
    }

    protected override void OnApplicationQuit() => _quitting.Set();
}
