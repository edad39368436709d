using Engine.Hosting;

namespace Engine.Bridge;

/// <summary>
/// Calls into the Java side by class and static method name, and the messages the
/// Java side sends back. On the desktop the Java side is whatever C# stand-ins are
/// registered with the running host; a class or member nobody registered warns once and
/// answers the type's default. Messages may be sent from any thread; the frame loop
/// delivers them on the main thread to <see cref="MessageReceiver"/>.
/// </summary>
public static class JavaBridge
{
    /// <summary>Receives each message on the main thread; the host routes it to the named object.</summary>
    public static Action<BridgeMessage>? MessageReceiver
    {
        get => Side.MessageReceiver;
        set => Side.MessageReceiver = value;
    }

    private static JavaSide Side => EngineHost.Require().Bridge;

    public static void Register(JavaClass javaClass) => Side.Register(javaClass);

    /// <summary>Whether the Java side has the class, as a device with or without a library would.</summary>
    public static bool HasClass(string className) => Side.HasClass(className);

    /// <summary>Reads a static field holding an object (such as the running activity); release the handle after use.</summary>
    public static JavaObject? GetStaticObject(string className, string fieldName) => Side.GetStaticObject(className, fieldName);

    /// <summary>A handle on a class itself; null when the Java side has no such class.</summary>
    public static JavaObject? FindClass(string className) => Side.FindClass(className);

    /// <summary>A new Java object made by the class's constructor, such as a "java.lang.String" from a text.</summary>
    public static JavaObject? NewObject(string className, params object?[] args) => Side.NewObject(className, args);

    /// <summary>Calls a static method answering an object, such as "java.lang.reflect.Array" making an array.</summary>
    public static JavaObject? CallStaticObject(string className, string methodName, params object?[] args) =>
        Side.CallStaticObject(className, methodName, args);

    public static void CallStatic(string className, string methodName, params object?[] args) =>
        Side.CallStatic(className, methodName, args);

    /// <summary>Calls a static method answering string, int, bool, long or double.</summary>
    public static T? CallStatic<T>(string className, string methodName, params object?[] args) =>
        Side.CallStatic<T>(className, methodName, args);

    /// <summary>Reads a static field of type string, int, bool, long or double.</summary>
    public static T? GetStatic<T>(string className, string fieldName) => Side.GetStatic<T>(className, fieldName);

    /// <summary>Queues a message for the named scene object; safe from any thread.</summary>
    public static void SendMessage(string objectName, string methodName, string text) =>
        Side.SendMessage(objectName, methodName, text);

    /// <summary>Hands the messages queued so far to the receiver; returns how many were delivered.</summary>
    public static int DeliverMessages() => Side.DeliverMessages();
}
