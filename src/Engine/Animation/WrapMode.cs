namespace Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own mode; a clip set to Default plays once.</summary>
    Default = 0,
    /// <summary>Plays to the end and stops.</summary>
    Once = 1,
    Loop = 2,
    /// <summary>Plays to the end, then backwards to the start, and so on.</summary>
    PingPong = 4,
    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever = 8,
}
