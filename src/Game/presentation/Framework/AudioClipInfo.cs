using Engine.Audio;
using Engine.Core;

namespace Framework;

/// <summary>A designer-set sound: the clip, its volume, and the name and loop flag the audio manager plays it by.</summary>
[Serializable]
public class AudioClipInfo
{
    [Serialized] private AudioClip? _clip;
    [Serialized] private float _volume = 1f;

    public bool isLoop;

    public string clipName = "";

    public AudioClip? Clip
    {
        get => _clip;
        init => _clip = value;
    }

    public float Volume
    {
        get => _volume;
        init => _volume = value;
    }
}
