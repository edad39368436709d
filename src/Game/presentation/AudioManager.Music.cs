using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Routines;

public partial class AudioManager
{
    private Routine? _bgmFade;

    /// <summary>Loops the sound "Audio/" + name as the music when music is on; an unknown name stays silent.</summary>
    public void PlayBGM(string name, float volume)
    {
        if (!App.MusicEnabled || AudioClip.Load("Audio/" + name) is not { } clip) return;
        StopFade();
        var source = Bgm;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Play();
    }

    internal void FadeOutBgm(float seconds)
    {
        StopFade();
        if (!Bgm.IsPlaying) return;
        _bgmFade = StartRoutine(FadeOut(Bgm, seconds));
    }

    private void StopFade()
    {
        if (_bgmFade is not null) StopRoutine(_bgmFade);
        _bgmFade = null;
    }

    // Real time: the music fades at its own pace whatever the game clock does.
    private IEnumerator FadeOut(AudioSource source, float seconds)
    {
        var start = source.Volume;
        for (var left = seconds; left > 0f; left -= Time.UnscaledDeltaTime)
        {
            source.Volume = start * left / seconds;
            yield return null;
        }
        source.Stop();
        source.Volume = start;
        _bgmFade = null;
    }
}
