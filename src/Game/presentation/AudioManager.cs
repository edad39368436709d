using Engine.Audio;
using Engine.Core;

/// <summary>
/// The sound-effect and background-music sources. For now its object holds one music source and
/// no effect sources (sound groups come with audio), so it answers the stop and resume calls of
/// the sound settings over that one source and whatever effect sources are added below it.
/// </summary>
public class AudioManager : TSingleton<AudioManager>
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
}
