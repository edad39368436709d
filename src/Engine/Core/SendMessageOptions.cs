namespace Engine.Core;

public enum SendMessageOptions
{
    /// <summary>Logs an error when no component receives the message.</summary>
    RequireReceiver,
    DontRequireReceiver,
}
