namespace Engine.Core;

/// <summary>
/// Lets a method be reached by name: messages sent to an object and scripted calls by class
/// and method name. Only such methods can be reached; nothing else is open to calls by name.
/// The method takes no argument or one bool, int, float, string or object argument.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ByNameAttribute : Attribute;
