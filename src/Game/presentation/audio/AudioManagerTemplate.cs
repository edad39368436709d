using Engine.Audio;
using Engine.Content;
using Engine.Core;

/// <summary>
/// The audio manager's object: the background source, the holder of the effect sources (two to
/// start with) and the level-up clip. Made once at boot and kept for the whole run.
/// </summary>
internal static class AudioManagerTemplate
{
    public const string Path = "AudioManager";

    private const int FirstEffectSources = 2;

    public static void Register() => Templates.Register(Path, Build);

    /// <summary>Places the manager's object unless one is already there (a reset keeps it).</summary>
    public static void EnsureCreated()
    {
        if (EngineObject.FindObjectOfType<AudioManager>() is not null) return;
        if (Resources.Load(Path) is SceneObject template) EngineObject.Instantiate(template).Name = Path;
    }

    private static void Build(SceneObject root)
    {
        var manager = root.AddComponent<AudioManager>();
        var background = Child(root, "BGMusic").AddComponent<AudioSource>();
        background.Loop = true;
        background.BypassReverbZones = true;
        manager._BGMusicPalyer = background;
        var effects = Child(root, "EffectAudios");
        for (var i = 0; i < FirstEffectSources; i++) effects.AddComponent<AudioSource>();
        manager._EffectAudioTra = effects;
        manager._levelUpAC = AudioClip.Load(AudioManager.AudioFolder + GameSounds.LevelUp);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
