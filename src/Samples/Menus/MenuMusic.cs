using Engine.Audio;

namespace Samples.Menus;

/// <summary>A short, calm loop for the check scene's menus, made note by note in code.</summary>
internal static class MenuMusic
{
    public const string ClipName = "MenuTheme";

    // A minor arpeggio that climbs, turns and settles, at a slow walk.
    private static readonly (float Hz, float Beats)[] _notes =
    [
        (220.00f, 1f), (261.63f, 1f), (329.63f, 1f), (392.00f, 1f),
        (349.23f, 1f), (329.63f, 1f), (293.66f, 2f),
        (196.00f, 1f), (246.94f, 1f), (293.66f, 1f), (349.23f, 1f),
        (329.63f, 1.5f), (0f, 0.5f), (220.00f, 2f),
    ];

    public static AudioClip Create() => UITones.Melody(ClipName, _notes, beatsPerMinute: 96f);
}
