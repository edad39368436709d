namespace Engine.Audio;

/// <summary>How a placed sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full loudness up to the minimum distance, then falling as minimum / distance, held from the maximum distance on.</summary>
    Logarithmic,

    /// <summary>Full loudness up to the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,
}
