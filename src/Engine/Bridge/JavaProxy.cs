namespace Engine.Bridge;

/// <summary>
/// A C# object handed to the Java side as an implementation of a Java interface.
/// The Java side calls it on its own thread, so an implementation must not touch
/// scene objects directly; it answers from data or queues a message.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    /// <summary>The fully qualified name of the Java interface this object implements.</summary>
    public string InterfaceName { get; }

    /// <summary>Answers a call of one of the interface's methods; null for a void method.</summary>
    public abstract object? Invoke(string methodName, object?[] args);
}
