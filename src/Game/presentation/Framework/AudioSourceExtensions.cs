using Engine.Audio;
using Engine.Maths;

namespace Framework;

/// <summary>Plays designer-set sounds over whatever a source already plays.</summary>
public static class AudioSourceExtensions
{
    /// <summary>Plays the sound once at its volume, leaving the source's own clip alone; nothing without a sound.</summary>
    public static void PlayOneShot(this AudioSource source, AudioClipInfo? sound)
    {
        if (sound is null) return;
        source.PlayOneShot(sound.Clip, sound.Volume);
    }

    /// <summary>Plays one of the sounds, each as likely; nothing for no list or an empty one.</summary>
    public static void PlayOneShot(this AudioSource source, IReadOnlyList<AudioClipInfo>? sounds)
    {
        if (sounds is null || sounds.Count == 0) return;
        source.PlayOneShot(sounds[Rand.Range(0, sounds.Count)]);
    }
}
