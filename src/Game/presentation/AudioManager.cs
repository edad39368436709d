using Engine.Audio;
using Engine.Core;

/// <summary>
/// The sound-effect and background-music sources. For now its object holds one music source and
/// no effect sources (sound groups come with audio), so it answers the stop and resume calls of
/// the sound settings over that one source and whatever effect sources are added below it.
/// </summary>
public partial class AudioManager : TSingleton<AudioManager>
{
    private AudioSource? _bgm;

    public AudioSource Bgm
    {
        get
        {
            if (!_bgm.IsAlive())
            {
                _bgm = new SceneObject("BGM").AddComponent<AudioSource>();
                _bgm.Transform.SetParent(Transform, false);
                _bgm.Loop = true;
            }
            return _bgm;
        }
    }

    /// <summary>Stops every effect source that has a clip and clears the clip.</summary>
    public void StopAllAudio()
    {
        foreach (var source in SceneObject.GetComponentsInChildren<AudioSource>(true))
        {
            if (source == _bgm || source.Clip is null) continue;
            source.Stop();
            source.Clip = null;
        }
    }

    public void StopBGM() => Bgm.Stop();

    public void ResumeBgm() => Bgm.Play();

    /// <summary>Plays the effect sound "Audio/" + name on a free channel, when effects are on; an unknown name stays silent.</summary>
    public void PlayAudio(string name, bool isLoop, float volume)
    {
        if (string.IsNullOrEmpty(name) || !App.AudioEnabled || AudioClip.Load("Audio/" + name) is not { } clip) return;
        var channel = FreeChannel();
        channel.Clip = clip;
        channel.Loop = isLoop;
        channel.Volume = volume;
        channel.Play();
    }

    public bool IsPlay(string name) => Channel(name) is { IsPlaying: true };

    /// <summary>Stops every channel playing that sound and frees it.</summary>
    public void StopAudio(string name)
    {
        foreach (var source in SceneObject.GetComponentsInChildren<AudioSource>(true))
        {
            if (source == _bgm || source.Clip?.Name != name) continue;
            source.Stop();
            source.Clip = null;
        }
    }

    private AudioSource? Channel(string name)
    {
        foreach (var source in SceneObject.GetComponentsInChildren<AudioSource>(true))
            if (source != _bgm && source.Clip?.Name == name) return source;
        return null;
    }

    private AudioSource FreeChannel()
    {
        foreach (var source in SceneObject.GetComponentsInChildren<AudioSource>(true))
            if (source != _bgm && !source.IsPlaying) return source;
        var channel = new SceneObject("Sfx").AddComponent<AudioSource>();
        channel.Transform.SetParent(Transform, false);
        return channel;
    }
}
