using Engine.Core;

namespace Engine.Audio;

/// <summary>A reverb on the sources of its own object, wherever the listener is.</summary>
public sealed class AudioReverbFilter : Component
{
    [Serialized] private float _wet = 0.3f;
    [Serialized] private float _decay = 0.5f;

    /// <summary>How much echo is added, 0 to 1.</summary>
    public float Wet
    {
        get => _wet;
        set => _wet = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How long the echo rings, 0 to 0.95.</summary>
    public float Decay
    {
        get => _decay;
        set => _decay = Math.Clamp(value, 0f, 0.95f);
    }
}
