using System.Collections.Concurrent;

namespace Engine.Bridge;

/// <summary>
/// One run's Java side: the classes registered as stand-ins, the warnings already given
/// and the messages waiting for the main thread. <see cref="JavaBridge"/> reaches the
/// running host's.
/// </summary>
internal sealed class JavaSide
{
    private static readonly Type[] _returnTypes = [typeof(string), typeof(int), typeof(bool), typeof(long), typeof(double)];
    private static readonly Type[] _argumentTypes =
        [typeof(string), typeof(bool), typeof(int), typeof(float), typeof(double), typeof(long), typeof(string[])];

    private readonly ConcurrentDictionary<string, JavaClass> _classes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> _warned = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<BridgeMessage> _messages = new();

    /// <summary>The method name a class answers a new object by.</summary>
    public const string Constructor = "<init>";

    public JavaSide() => JavaLangClasses.RegisterWith(this);

    /// <summary>Receives each message on the main thread; the scene layer routes it to the named object.</summary>
    public Action<BridgeMessage>? MessageReceiver { get; set; }

    public void Register(JavaClass javaClass) => _classes[javaClass.Name] = javaClass;

    public bool HasClass(string className) => _classes.ContainsKey(className);

    /// <summary>Reads a static field holding an object; null when the class, the field or the object is missing.</summary>
    public JavaObject? GetStaticObject(string className, string fieldName)
    {
        if (!_classes.TryGetValue(className, out var javaClass))
        {
            WarnOnce(className, fieldName, $"Java class '{className}' is not available; field '{fieldName}' reads as null");
            return null;
        }
        if (!javaClass.TryGetField(fieldName, out var value))
        {
            WarnOnce(className, fieldName, $"Java class '{className}' has no static field '{fieldName}'; it reads as null");
            return null;
        }
        return value is JavaClass target ? new JavaObject(this, target) : null;
    }

    /// <summary>A handle on the class itself, as calls that take a class (such as an array's element type) need.</summary>
    public JavaObject? FindClass(string className) =>
        _classes.TryGetValue(className, out var javaClass) ? new JavaObject(this, javaClass) : null;

    /// <summary>A new object of the class, made by its constructor; null when the class has none.</summary>
    public JavaObject? NewObject(string className, object?[] args) =>
        Invoke(className, Constructor, args) is JavaClass made ? new JavaObject(this, made) : null;

    /// <summary>Calls a static method answering an object; null when it answers none.</summary>
    public JavaObject? CallStaticObject(string className, string methodName, object?[] args) =>
        Invoke(className, methodName, args) is JavaClass answer ? new JavaObject(this, answer) : null;

    internal object? InvokeOn(JavaClass target, string methodName, object?[] args)
    {
        CheckArguments(args);
        if (target.TryInvoke(methodName, args, out var result)) return result;
        WarnOnce(target.Name, methodName, $"Java object of '{target.Name}' has no method '{methodName}'");
        return null;
    }

    internal T? AnswerOn<T>(JavaClass target, string methodName, object?[] args)
    {
        CheckReturnType<T>();
        return Answer<T>(target.Name, methodName, InvokeOn(target, methodName, args));
    }

    public void CallStatic(string className, string methodName, params object?[] args) =>
        Invoke(className, methodName, args);

    /// <summary>Calls a static method answering string, int, bool, long or double.</summary>
    public T? CallStatic<T>(string className, string methodName, params object?[] args)
    {
        CheckReturnType<T>();
        return Answer<T>(className, methodName, Invoke(className, methodName, args));
    }

    /// <summary>Reads a static field of type string, int, bool, long or double.</summary>
    public T? GetStatic<T>(string className, string fieldName)
    {
        CheckReturnType<T>();
        if (!_classes.TryGetValue(className, out var javaClass))
        {
            WarnOnce(className, fieldName, $"Java class '{className}' is not available; field '{fieldName}' reads as the default");
            return default;
        }
        if (!javaClass.TryGetField(fieldName, out var value))
        {
            WarnOnce(className, fieldName, $"Java class '{className}' has no static field '{fieldName}'; it reads as the default");
            return default;
        }
        return Answer<T>(className, fieldName, value);
    }

    /// <summary>Queues a message for the named scene object; safe from any thread.</summary>
    public void SendMessage(string objectName, string methodName, string text) =>
        _messages.Enqueue(new BridgeMessage(objectName, methodName, text ?? ""));

    /// <summary>
    /// Hands the messages queued so far, in order, to the receiver; messages sent while
    /// delivering wait for the next call. Without a receiver they stay queued.
    /// Returns how many were delivered.
    /// </summary>
    public int DeliverMessages()
    {
        var receiver = MessageReceiver;
        if (receiver is null) return 0;
        var count = _messages.Count;
        var delivered = 0;
        while (delivered < count && _messages.TryDequeue(out var message))
        {
            delivered++;
            try
            {
                receiver(message);
            }
            catch (Exception e)
            {
                // One failing receiver must not hold up the messages behind it.
                Log.Exception(e, $"Delivering '{message.MethodName}' to '{message.ObjectName}' failed");
            }
        }
        return delivered;
    }

    private static void CheckArguments(object?[] args)
    {
        foreach (var arg in args)
        {
            if (arg is not null and not JavaProxy and not JavaHashMap and not JavaObject && !_argumentTypes.Contains(arg.GetType()))
                throw new ArgumentException($"A Java call cannot take a {arg.GetType().Name} argument.", nameof(args));
        }
    }

    private object? Invoke(string className, string methodName, object?[] args)
    {
        CheckArguments(args);
        if (!_classes.TryGetValue(className, out var javaClass))
        {
            WarnOnce(className, methodName, $"Java class '{className}' is not available; '{methodName}' was not called");
            return null;
        }
        if (!javaClass.TryInvoke(methodName, args, out var result))
        {
            WarnOnce(className, methodName, $"Java class '{className}' has no static method '{methodName}'");
            return null;
        }
        return result;
    }

    private T? Answer<T>(string className, string member, object? value)
    {
        if (value is T typed) return typed;
        if (value is not null)
            WarnOnce(className, member, $"Java '{className}.{member}' answered a {value.GetType().Name}, not a {typeof(T).Name}");
        return default;
    }

    private static void CheckReturnType<T>()
    {
        if (!_returnTypes.Contains(typeof(T)))
            throw new NotSupportedException($"A Java call cannot answer a {typeof(T).Name}.");
    }

    private void WarnOnce(string className, string member, string message)
    {
        if (_warned.TryAdd(className + "#" + member, 0)) Log.Warning(message);
    }
}
