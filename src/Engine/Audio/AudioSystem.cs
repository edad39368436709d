using Engine.Core;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The sound state of one engine host: its sources, the listener switches and the audio
/// clock. At the start of each frame the clock moves on by the real time that passed
/// (not while the application is paused) and every source plays on by as much.
/// </summary>
internal sealed class AudioSystem
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _advancing = [];
    private double _lastReal;

    internal AudioSystem(EngineHost host)
    {
        _host = host;
        _lastReal = host.Time.RealtimeSinceStartup;
    }

    /// <summary>Seconds of audio played since the host started.</summary>
    public double Clock { get; private set; }

    public bool ListenerPaused { get; set; }

    public float ListenerVolume { get; set; } = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The enabled reverb zones, for the backend's mix.</summary>
    public List<AudioReverbZone> ReverbZones { get; } = [];

    public static AudioSystem For(EngineHost host) => host.Audio;

    public static AudioSystem Current => For(EngineHost.Require());

    public void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void Remove(AudioSource source) => _sources.Remove(source);

    /// <summary>Moves the audio clock and every source on by the real time since the last call.</summary>
    public void Advance()
    {
        var now = _host.Time.RealtimeSinceStartup;
        var elapsed = Math.Max(0, now - _lastReal);
        _lastReal = now;
        if (_host.IsPaused) return;
        Clock += elapsed;
        // A copy, as a source may come or go while the others play on; kept, so the frame makes no garbage.
        _advancing.Clear();
        _advancing.AddRange(_sources);
        foreach (var source in _advancing)
        {
            source.Advance(Clock, (float)elapsed, ListenerPaused);
            if (source.DestroyWhenDone && !source.IsPlaying && !source.IsScheduled) EngineObject.Destroy(source.SceneObject);
        }
    }
}
