using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Effect sources on one holder object, reused rather than made per sound. A source is
/// free when it has no clip; when every source is busy the pool grows by one.
/// </summary>
public sealed class AudioSourcePool
{
    private readonly SceneObject _holder;
    private readonly List<AudioSource> _sources;

    /// <summary>Takes the sources already on <paramref name="holder"/>, in order, as the first members.</summary>
    public AudioSourcePool(SceneObject holder)
    {
        _holder = holder;
        _sources = [.. holder.GetComponents<AudioSource>()];
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The pool's sources, walked by a foreach without boxing an enumerator: players look through them every frame.</summary>
    public List<AudioSource>.Enumerator GetEnumerator() => _sources.GetEnumerator();

    /// <summary>The first free source, or a new one when none is free.</summary>
    public AudioSource Acquire()
    {
        foreach (var source in _sources)
            if (source.IsAlive() && source.Clip is null) return source;
        var added = _holder.AddComponent<AudioSource>();
        _sources.Add(added);
        return added;
    }

    /// <summary>Frees the sources whose clip has finished (a paused one counts as finished).</summary>
    public void ReleaseFinished()
    {
        foreach (var source in _sources)
            if (source.IsAlive() && source.Clip is not null && !source.IsPlaying) source.Clip = null;
    }

    /// <summary>Destroys the free sources and forgets them; returns how many went.</summary>
    public int DestroyFree()
    {
        var free = _sources.Where(s => !s.IsAlive() || s.Clip is null).ToList();
        foreach (var source in free)
        {
            _sources.Remove(source);
            EngineObject.Destroy(source);
        }
        return free.Count;
    }
}
