using Engine.Core;
using Framework;

namespace Player;

/// <summary>
/// The player's rifle as the sound helpers see it: its two designer-set reload sounds. The
/// shooter gives it the rest of its parts.
/// </summary>
public class Weapon : Component
{
    /// <summary>The first reload sound; its name plays through the audio manager.</summary>
    public AudioClipInfo? ReloadSound { get; set; }

    /// <summary>The second reload sound, likewise.</summary>
    public AudioClipInfo? ReloadSound2 { get; set; }
}
