namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slowed and stopped with the time scale.</summary>
    Normal,
    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledTime,
}
