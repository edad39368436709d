namespace Engine.Platform;

/// <summary>What the game runs on; the desktop build is where editor stand-ins are chosen.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}
