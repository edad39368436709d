/*
 * Finds by reflection which per-frame hooks a component type overrides, caching the mask per type
 * for BehaviourList to test before each call.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Which per-frame hooks a component type overrides, so the loop skips the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> _cache = new();

    /// <summary>
    /// Overriding Update and FixedUpdate gives 1 | 4 = 5; 5 &amp; 2 is 0, so LateUpdate is skipped.
    /// </summary>
    public static HookMask Of(Type type) => _cache.GetOrAdd(type, static t =>
    {
        var mask = HookMask.None;
        if (Overrides(t, "Update")) mask |= HookMask.Update;
        if (Overrides(t, "LateUpdate")) mask |= HookMask.LateUpdate;
        if (Overrides(t, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        return mask;
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in a class between Component and the type counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
