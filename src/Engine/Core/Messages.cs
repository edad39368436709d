/*
 * Calls component methods by name, limited to those that carry ByNameAttribute. Deliver offers a
 * message to each live component of one object and logs what goes wrong, while TryCall targets a
 * single component and hands the reason back. Both look the name up in a per-type table that
 * MethodsOf builds by reflection and caches. Pick then chooses the overload that accepts the
 * argument, converting it where TryConvert allows. An exception thrown inside the called method is
 * logged, and the call still counts as made.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine.Core;

/// <summary>Delivers calls by name to methods that opted in with <see cref="ByNameAttribute"/>.</summary>
internal static class Messages
{
    /// <summary>
    /// Keyed by the component's concrete type. Entries stay once added, so later calls skip the
    /// reflection walk.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo[]>> _byType = new();

    /// <summary>
    /// Compared exactly, so an opt-in method taking a double or an enum makes MethodsOf throw.
    /// </summary>
    private static readonly Type[] _argumentTypes = [typeof(bool), typeof(int), typeof(float), typeof(string), typeof(object)];

    public static bool Deliver(SceneObject target, string methodName, object? argument)
    {
        var received = false;
        // Iterates a copy, because a called method may add or remove components on this object.
        foreach (var component in target.SnapshotComponents())
        {
            // An earlier receiver may have destroyed this one after the copy was taken.
            if (component.IsDestroyed) continue;
            var methods = MethodsOf(component.GetType());
            if (!methods.TryGetValue(methodName, out var candidates)) continue;
            // A matching name counts as received even if the argument then fails to fit, so the
            // sender gets the argument error without a second one about a missing receiver.
            received = true;
            Invoke(component, candidates, methodName, argument);
        }
        return received;
    }

    /// <summary>Calls an opt-in method; when it cannot be reached, says why in <paramref name="error"/> instead of logging.</summary>
    public static bool TryCall(Component component, string methodName, object? argument, out string? error)
    {
        if (!MethodsOf(component.GetType()).TryGetValue(methodName, out var candidates))
        {
            error = $"{component.GetType().Name} has no method {methodName} that can be called by name.";
            return false;
        }
        return Invoke(component, candidates, methodName, argument, out error);
    }

    public static void ReportUnreceived(SceneObject target, string methodName, bool received, SendMessageOptions options)
    {
        if (!received && options == SendMessageOptions.RequireReceiver)
            Log.Error($"Message {methodName} sent to {target.Name} has no receiver.");
    }

    private static bool Invoke(Component component, MethodInfo[] candidates, string methodName, object? argument) =>
        Invoke(component, candidates, methodName, argument, out var error) || Logged(error);

    private static bool Invoke(Component component, MethodInfo[] candidates, string methodName, object? argument, out string? error)
    {
        error = null;
        var method = Pick(candidates, argument, out var converted);
        if (method is null)
        {
            error = $"{component.GetType().Name}.{methodName} cannot take the argument {argument ?? "(none)"}.";
            return false;
        }
        try
        {
            // Reflection wraps whatever the method throws. The catch below logs the inner
            // exception, so one failing component does not stop delivery to the next.
            method.Invoke(component, method.GetParameters().Length == 0 ? null : [converted]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"{component.GetType().Name}.{methodName} failed");
        }
        return true;
    }

    /// <summary>
    /// Returns false in every case so that it can end the || in Invoke.
    /// </summary>
    private static bool Logged(string? error)
    {
        if (error is not null) Log.Error(error);
        return false;
    }

    private static MethodInfo? Pick(MethodInfo[] candidates, object? argument, out object? converted)
    {
        // The first fitting candidate wins, not the closest one. Candidates run from the most
        // derived class to the base.
        converted = argument;
        // An argument-taking overload wins when there is an argument; a parameterless one ignores it.
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length != 1) continue;
            var type = ps[0].ParameterType;
            // Null fits a string or object parameter but not bool, int or float.
            if (argument is null) { if (!type.IsValueType) return m; continue; }
            if (type.IsInstanceOfType(argument)) return m;
            if (TryConvert(argument, type, out var fitted))
            {
                converted = fitted;
                return m;
            }
        }
        // No one-parameter overload fitted. If Fire() is the sole candidate, sending 5 calls it
        // and drops the 5.
        converted = null;
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0) return m;
        return null;
    }

    /// <summary>
    /// Text is parsed with the invariant culture: "3" fits an int, while "2.5" is refused for an
    /// int and becomes 2.5 for a float.
    /// </summary>
    private static bool TryConvert(object argument, Type type, out object? converted)
    {
        converted = null;
        try
        {
            if (argument is string text)
            {
                if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { converted = i; return true; }
                if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) { converted = f; return true; }
                if (type == typeof(bool) && bool.TryParse(text, out var b)) { converted = b; return true; }
                return false;
            }
            if (type == typeof(float) && argument is int or double) { converted = Convert.ToSingle(argument, CultureInfo.InvariantCulture); return true; }
            // A fractional type is refused for an int, so 2.7 is not cut down to 2.
            if (type == typeof(int) && argument is float or double) return false;
            return false;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static Dictionary<string, MethodInfo[]> MethodsOf(Type type) => _byType.GetOrAdd(type, static t =>
    {
        var found = new Dictionary<string, List<MethodInfo>>();
        // Goes class by class because GetMethods on a derived type leaves out the private methods
        // of its bases.
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var m in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetCustomAttribute<ByNameAttribute>() is null) continue;
                var ps = m.GetParameters();
                // One unsuitable signature fails the lookup for the whole type, whichever name was
                // asked for.
                if (ps.Length > 1 || (ps.Length == 1 && !_argumentTypes.Contains(ps[0].ParameterType)))
                    throw new InvalidOperationException($"{t.Name}.{m.Name} takes arguments that cannot be passed by name.");
                if (!found.TryGetValue(m.Name, out var list)) found[m.Name] = list = [];
                // Walking from the most derived type, an override hides the declaration it overrides.
                if (list.Any(e => e.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                list.Add(m);
            }
        }
        return found.ToDictionary(p => p.Key, p => p.Value.ToArray());
    });
}
