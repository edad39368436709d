namespace Engine.Bridge;

/// <summary>
/// Marks a component method taking one string as a receiver of the Java side's messages. Only the
/// bridge reaches these methods: calls by name from level data or scripts never do.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class JavaMessageAttribute : Attribute;
