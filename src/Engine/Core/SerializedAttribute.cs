namespace Engine.Core;

/// <summary>Marks a non-public field as designer data, copied when its object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
