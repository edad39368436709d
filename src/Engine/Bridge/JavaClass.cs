namespace Engine.Bridge;

/// <summary>
/// The desktop's stand-in for one Java class: its static methods and fields as C#
/// handlers, registered with <see cref="JavaBridge.Register"/>. The same table also stands in
/// for one Java object: a field or method answering a <see cref="JavaClass"/> hands the game a
/// <see cref="JavaObject"/> whose calls reach these handlers.
/// </summary>
public sealed class JavaClass
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> _fields = new(StringComparer.Ordinal);

    public JavaClass(string name) => Name = name;

    /// <summary>The fully qualified Java class name, such as "com.example.Payment".</summary>
    public string Name { get; }

    /// <summary>The elements, when this object is a Java array.</summary>
    internal object?[]? ArrayItems { get; init; }

    /// <summary>A method that answers a value (string, int, bool, long or double) or an object (a <see cref="JavaClass"/>).</summary>
    public JavaClass Method(string name, Func<object?[], object?> handler)
    {
        lock (_methods) _methods[name] = handler;
        return this;
    }

    /// <summary>A static method without an answer.</summary>
    public JavaClass Method(string name, Action<object?[]> handler) =>
        Method(name, args =>
        {
            handler(args);
            return null;
        });

    public JavaClass Field(string name, Func<object?> getter)
    {
        lock (_fields) _fields[name] = getter;
        return this;
    }

    internal bool TryInvoke(string method, object?[] args, out object? result)
    {
        Func<object?[], object?>? handler;
        lock (_methods) _methods.TryGetValue(method, out handler);
        result = handler?.Invoke(args);
        return handler is not null;
    }

    internal bool TryGetField(string field, out object? value)
    {
        Func<object?>? getter;
        lock (_fields) _fields.TryGetValue(field, out getter);
        value = getter?.Invoke();
        return getter is not null;
    }
}
