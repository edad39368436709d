using Engine.Audio;

namespace Framework;

public static class AudioSourceExtensions
{
    /// <summary>Plays the designer's sound once over the source at its own volume; nothing without one.</summary>
    public static void PlayOneShot(this AudioSource source, AudioClipInfo? info)
    {
        if (info?.Clip is null) return;
        source.PlayOneShot(info.Clip, info.Volume);
    }
}
