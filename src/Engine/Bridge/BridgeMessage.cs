namespace Engine.Bridge;

/// <summary>A text sent from the Java side to the method of a named scene object.</summary>
public sealed record BridgeMessage(string ObjectName, string MethodName, string Text);
