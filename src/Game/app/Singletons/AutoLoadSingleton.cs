using Engine.Core;

namespace Framework;

/// <summary>
/// A singleton whose object comes from a template in the built-in resources, named after the
/// type's full name with "_GP". Reading <see cref="mySingleton{T}.Instance"/> never creates it:
/// whoever owns the start-up calls <see cref="Create"/>.
/// </summary>
public abstract class AutoLoadSingleton<T> : mySingleton<T> where T : Component
{
    public const string TemplateSuffix = "_GP";

    private static readonly RunFlag _quitting = new();

    public static void Create()
    {
        if (_quitting.IsSet || Instance is not null) return;
        var name = typeof(T).FullName!;
        var template = Templates.Get(name + TemplateSuffix);
        var component = template?.GetComponent<T>();
        if (component is null) return;
        var copy = Instantiate(component);
        copy.SceneObject.Name = name;
        Instance = copy;
    }

    protected override void OnApplicationQuit() => _quitting.Set();
}
