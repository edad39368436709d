using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A space that echoes (a narrow street, a hall): while the listener stands within
/// <see cref="MaxDistance"/> of it, the sounds it hears get a reverb tail, fullest inside
/// <see cref="MinDistance"/>.
/// </summary>
public sealed class AudioReverbZone : Component
{
    [Serialized] private float _minDistance = 10f;
    [Serialized] private float _maxDistance = 15f;
    [Serialized] private float _wet = 0.35f;
    [Serialized] private float _decay = 0.5f;

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0f, value);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0f, value);
    }

    /// <summary>How much echo is added at full strength, 0 to 1.</summary>
    public float Wet
    {
        get => _wet;
        set => _wet = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How long the echo rings, 0 (a dry room) to 0.95 (a cathedral).</summary>
    public float Decay
    {
        get => _decay;
        set => _decay = Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>Every enabled zone of the running host, for the backend that mixes the sound.</summary>
    public static IReadOnlyList<AudioReverbZone> AllEnabled => AudioSystem.Current.ReverbZones;

    /// <summary>The share of <see cref="Wet"/> heard by a listener <paramref name="distance"/> from the zone's centre.</summary>
    public float Strength(float distance)
    {
        if (distance <= _minDistance) return 1f;
        if (distance >= _maxDistance) return 0f;
        return (_maxDistance - distance) / (_maxDistance - _minDistance);
    }

    protected override void OnEnable() => AudioSystem.For(SceneObject.Host).ReverbZones.Add(this);

    protected override void OnDisable() => AudioSystem.For(SceneObject.Host).ReverbZones.Remove(this);
}
