using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: sounds are heard from the first enabled
/// listener on an active object. The static switches hold every sound at once.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Holds every source where it is; they play on when this is cleared.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener sounds are heard from, or null when none is enabled.</summary>
    public static AudioListener? Active => EngineObject.FindObjectsOfType<AudioListener>().FirstOrDefault(l => l.IsActiveAndEnabled);
}
