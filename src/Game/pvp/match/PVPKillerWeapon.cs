using Engine.Core;

/// <summary>A bot's rifle: its shot sound and muzzle flash.</summary>
public class PVPKillerWeapon : Component
{
    /// <summary>The shot sound, played through the audio manager like every other gun's.</summary>
    public Framework.AudioClipInfo? mAudioSource;
    public SceneObject? mFireFx;

    /// <summary>One shot: the sound plays and the flash starts over.</summary>
    public void Fire()
    {
        if (App.AudioEnabled && mAudioSource is { clipName.Length: > 0 } sound) AudioManager.Instance?.PlayAudio(sound.clipName, false, sound.Volume);
        if (!mFireFx.IsAlive()) return;
        mFireFx!.SetActive(false);
        mFireFx.SetActive(true);
        if (mFireFx.GetComponent<Engine.Animation.ClipPlayer>() is { } blink)
        {
            blink.Stop();
            blink.Play();
        }
    }
}
