using System.Reflection;
using Engine.Core;

/// <summary>The service components that live on the application object and are reached through its properties.</summary>
internal static class AppServices
{
    // The marked properties are the one list of services; read once, it never changes.
    private static readonly Type[] _types = typeof(App)
        .GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(p => p.IsDefined(typeof(AppServiceAttribute)))
        .OrderBy(p => p.MetadataToken)
        .Select(p => p.PropertyType)
        .ToArray();

    public static void AddTo(SceneObject root)
    {
        foreach (var type in _types) root.AddComponent(type);
    }
}
