using Engine.Core;

namespace Engine.Audio;

/// <summary>The sources a pause stopped and where each was, so a resume picks every one up where it left off.</summary>
public sealed class AudioSnapshot
{
    private readonly List<(AudioSource Source, float Time)> _paused;

    private AudioSnapshot(List<(AudioSource, float)> paused) => _paused = paused;

    /// <summary>The sources recorded, in the order they were found.</summary>
    public IReadOnlyList<AudioSource> Sources => _paused.Select(p => p.Source).ToList();

    /// <summary>Pauses every source of the loaded scenes that is playing and records its position.</summary>
    public static AudioSnapshot PausePlaying()
    {
        var paused = new List<(AudioSource, float)>();
        foreach (var source in EngineObject.FindObjectsOfType<AudioSource>())
        {
            if (!source.IsPlaying) continue;
            paused.Add((source, source.Time));
            source.Pause();
        }
        return new AudioSnapshot(paused);
    }

    /// <summary>Plays every recorded source again from its recorded position; a destroyed one is skipped.</summary>
    public void Restore()
    {
        foreach (var (source, time) in _paused)
        {
            if (!source.IsAlive() || !source.IsActiveAndEnabled) continue;
            source.Play();
            source.Time = time;
        }
        _paused.Clear();
    }
}
