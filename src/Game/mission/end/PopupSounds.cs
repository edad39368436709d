using Engine.Audio;
using Engine.Core;

/// <summary>The level's small popups play their own sounds on their own source, whatever the sound switch.</summary>
internal static class PopupSounds
{
    public static void PlayOnce(Component owner, Framework.AudioClipInfo? sound)
    {
        if (sound is null) return;
        var clip = sound.Clip ?? AudioManager.Instance?.GetAudio(sound.clipName);
        if (clip is null) return;
        var source = owner.GetComponent<AudioSource>() ?? owner.SceneObject.AddComponent<AudioSource>();
        source.PlayOneShot(clip, sound.Volume);
    }

    /// <summary>Tells the level's screen manager that a queued popup closed, so the next one shows.</summary>
    public static void ReportClosed() => EngineObject.FindObjectOfType<GameScreen.ScreenManager>()?.OnClosePopup();
}
