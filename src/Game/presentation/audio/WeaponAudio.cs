/*
 * Passes the clip names of the parent weapon's two reload sounds to the audio manager. Awake looks
 * the weapon up once; without a weapon, sound or manager a call does nothing.
 */
using Engine.Core;

/// <summary>Plays the rifle's reload sounds when its reload animation reaches them.</summary>
public class WeaponAudio : Component
{
    private Player.Weapon? _weapon;

    [ByName]
    public void PlayReloadAudio1() => Play(_weapon?.ReloadSound);

    [ByName]
    public void PlayReloadAudio2() => Play(_weapon?.ReloadSound2);

    protected override void Awake() => _weapon = GetComponentInParent<Player.Weapon>(true);

    private static void Play(Framework.AudioClipInfo? sound)
    {
        if (sound is not null) AudioManager.Instance?.PlayAudio(sound.clipName, false, 1f);
    }
}
