using Engine.Audio;

namespace Framework;

/// <summary>A designer-set sound: the clip, its volume and the name the audio manager knows it by.</summary>
[Serializable]
public class AudioClipInfo
{
    public AudioClip? Clip;

    public float Volume = 1f;

    public string clipName = "";
}
