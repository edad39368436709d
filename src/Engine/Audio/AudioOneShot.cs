namespace Engine.Audio;

/// <summary>A clip played once over a source's own sound, and how far it has got.</summary>
public sealed class AudioOneShot
{
    internal AudioOneShot(AudioClip clip, float volumeScale)
    {
        Clip = clip;
        VolumeScale = volumeScale;
    }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    /// <summary>Seconds played.</summary>
    public float Time { get; internal set; }
}
