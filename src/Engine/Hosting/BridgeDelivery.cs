using System.Collections.Concurrent;
using System.Reflection;
using Engine.Bridge;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Hands the Android side's text messages to the named scene object, between frames on the main
/// thread. A message reaches one component, the first on the object with a receiver of that name,
/// so an object carrying two receivers of the same message acts on it once.
/// </summary>
internal static class BridgeDelivery
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _receivers = new();

    public static void Deliver(BridgeMessage message)
    {
        var target = SceneObject.Find(message.ObjectName);
        if (target is null)
        {
            Log.Warning($"Message {message.MethodName} for '{message.ObjectName}' dropped: no such active object.");
            return;
        }
        foreach (var component in target.SnapshotComponents())
        {
            if (component.IsDestroyed || ReceiverOf(component.GetType(), message.MethodName) is not { } method) continue;
            try
            {
                method.Invoke(component, [message.Text]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // A malformed message ends its own handling; the receiver stays usable for the next.
                Log.Exception(e.InnerException, $"{component.GetType().Name}.{message.MethodName} failed");
            }
            return;
        }
        Log.Warning($"Message {message.MethodName} for '{message.ObjectName}' dropped: nothing on it receives it.");
    }

    private static MethodInfo? ReceiverOf(Type type, string methodName) => _receivers.GetOrAdd((type, methodName), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.GetCustomAttribute<JavaMessageAttribute>() is null) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) return m;
                throw new InvalidOperationException($"{key.Item1.Name}.{m.Name} must take one string to receive Java messages.");
            }
        }
        return null;
    });
}
