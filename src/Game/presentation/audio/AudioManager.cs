using Engine;
using Engine.Audio;
using Engine.Core;

/// <summary>
/// Plays the sound effects and the level's background sound by clip name. Clips come from the
/// built-in "Audio/" folder and are kept once loaded; effects play on sources that are reused
/// once their clip ends. The player's two switches gate it: background sound only with music on,
/// effects only with sound on.
/// </summary>
public partial class AudioManager : TSingleton<AudioManager>
{
    public const string AudioFolder = "Audio/";

    // Surplus free sources go only on every hundredth frame, and only above this many.
    private const int CleanUpEveryFrames = 100;
    private const int KeptSources = 10;

    /// <summary>The background sound's source (designer-set).</summary>
    [Serialized] public AudioSource? _BGMusicPalyer;

    /// <summary>The object that holds the effect sources (designer-set); the manager's own when unset.</summary>
    [Serialized] public SceneObject? _EffectAudioTra;

    /// <summary>The clip whose name the store plays after a purchase (designer-set).</summary>
    [Serialized] public AudioClip? _levelUpAC;

    private AudioSourcePool? _effects;

    /// <summary>Clips by name, filled on first use of each name and never emptied.</summary>
    public Dictionary<string, AudioClip> AudioDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The effect sources, in the order they were made.</summary>
    public IReadOnlyList<AudioSource> _EffectAudios => Effects.Sources;

    /// <summary>The background source; a manager made without its designer object makes one of its own.</summary>
    public AudioSource Bgm
    {
        get
        {
            if (!_BGMusicPalyer.IsAlive())
            {
                _BGMusicPalyer = new SceneObject("BGM").AddComponent<AudioSource>();
                _BGMusicPalyer.Transform.SetParent(Transform, false);
                _BGMusicPalyer.Loop = true;
            }
            return _BGMusicPalyer;
        }
    }

    private AudioSourcePool Effects => _effects ??= new AudioSourcePool(_EffectAudioTra.IsAlive() ? _EffectAudioTra : SceneObject);

    /// <summary>Loops the named clip as the background sound, while music is on.</summary>
    public void PlayBGM(string audioName, float volume)
    {
        if (string.IsNullOrEmpty(audioName) || !App.MusicEnabled) return;
        var source = Bgm;
        source.Clip = GetAudio(audioName);
        source.Volume = volume;
        source.Loop = true;
        source.Play();
    }

    public void StopBGM() => Bgm.Stop();

    /// <summary>Plays the background source again with whatever clip it holds.</summary>
    public void ResumeBgm() => Bgm.Play();

    /// <summary>The clip "Audio/NAME", loaded on first use; null when there is no such sound.</summary>
    public AudioClip? GetAudio(string name)
    {
        if (AudioDic.TryGetValue(name, out var known)) return known;
        if (AudioClip.Load(AudioFolder + name) is not { } clip) return null;
        AudioDic[name] = clip;
        return clip;
    }

    /// <summary>Plays an effect on the first free source, or on a new one when all are busy; nothing while sound is off.</summary>
    public void PlayAudio(string name, bool isLoop, float volume)
    {
        if (string.IsNullOrEmpty(name) || !App.AudioEnabled) return;
        var source = Effects.Acquire();
        source.Clip = GetAudio(name);
        source.Loop = isLoop;
        source.Volume = volume;
        source.Play();
    }

    /// <summary>Stops every effect of that name, looped ones too.</summary>
    public void StopAudio(string name)
    {
        foreach (var source in Effects)
        {
            if (!Holds(source, name)) continue;
            source.Stop();
            source.Clip = null;
        }
    }

    public void StopAllAudio()
    {
        foreach (var source in Effects)
        {
            if (!source.IsAlive() || source.Clip is null) continue;
            source.Stop();
            source.Clip = null;
        }
    }

    /// <summary>Whether the first source holding that sound plays it; a sound that just ended counts until the next frame's sweep.</summary>
    public bool IsPlay(string name)
    {
        foreach (var source in Effects)
            if (Holds(source, name)) return source.IsPlaying;
        return false;
    }

    /// <summary>Pauses every effect of that name. The next sweep frees a paused source, so this acts as a stop.</summary>
    public void PauseAudio(string name)
    {
        foreach (var source in Effects)
            if (Holds(source, name)) source.Pause();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        _ = Effects;
    }

    protected override void Update()
    {
        Effects.ReleaseFinished();
        if (Time.FrameCount % CleanUpEveryFrames == 0 && Effects.Sources.Count > KeptSources) Effects.DestroyFree();
    }

    private static bool Holds(AudioSource source, string name) => source.IsAlive() && source.Clip?.Name == name;
}
