using Engine.Audio;

namespace Samples.Menus;

/// <summary>The menus' music: the shipped minute-long loop.</summary>
internal static class MenuMusic
{
    public const string ClipName = GameSounds.MenuTheme;

    public static AudioClip? Create() => AudioClip.Load(AudioManager.AudioFolder + ClipName);
}
