using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an object's clips by name, one at a time, on the object's parts; starts its
/// default clip when it starts unless told not to. Advances in game time in its own Update.
/// </summary>
public sealed class ClipPlayer : Component
{
    [Serialized] private List<AnimationClip> _clips = [];
    [Serialized] private AnimationClip? _clip;
    [Serialized] private bool _playAutomatically = true;

    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];

    /// <summary>The default clip; it joins the clips when set.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && !_clips.Contains(value)) _clips.Add(value);
        }
    }

    public bool PlayAutomatically
    {
        get => _playAutomatically;
        set => _playAutomatically = value;
    }

    public bool IsPlaying => States().Any(s => s.IsPlaying);

    public IReadOnlyList<ClipState> Clips => States().ToList();

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? this[string name] => States().FirstOrDefault(s => s.Name == name);

    public void AddClip(AnimationClip clip)
    {
        if (!_clips.Contains(clip)) _clips.Add(clip);
    }

    public bool IsPlayingClip(string name) => this[name]?.IsPlaying ?? false;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>Plays the named clip and stops the others; a clip already playing goes on from where it is.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null)
        {
            Log.Warning($"{Name} has no clip {name} to play");
            return false;
        }
        foreach (var other in States())
            if (other != state) other.IsPlaying = false;
        if (!state.IsPlaying) state.Fresh = true;
        state.IsPlaying = true;
        return true;
    }

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        foreach (var state in States()) Rewind(state);
    }

    public void Stop(string name)
    {
        if (this[name] is { } state) Rewind(state);
    }

    protected override void Start()
    {
        if (_playAutomatically) Play();
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        // By index rather than through the iterator, which would be garbage every frame of every player.
        for (var i = 0; i < _clips.Count; i++)
        {
            var state = StateOf(_clips[i]);
            if (state.IsPlaying) Advance(state, dt);
        }
    }

    private void Advance(ClipState state, float dt)
    {
        var length = state.Length;
        var mode = state.Effective;
        // Started from its beginning, the clip also fires the events at time 0.
        var from = state.Fresh && state.Time == 0 ? float.NegativeInfinity : state.Time;
        state.Fresh = false;
        state.Time += dt * state.Speed;
        if (mode != WrapMode.PingPong) ClipTiming.FireSpan(state.Clip, SceneObject, from, state.Time, mode == WrapMode.Loop);
        var ended = mode == WrapMode.Once && (state.Speed >= 0 ? state.Time >= length : state.Time <= 0);
        Bind(state.Clip).Sample(ClipTiming.Sample(state.Time, length, mode));
        if (!ended) return;
        state.IsPlaying = false;
        state.Time = 0;
    }

    private void Rewind(ClipState state)
    {
        state.IsPlaying = false;
        state.Time = 0;
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding)) _bindings[clip] = binding = new ClipBinding(clip, Transform);
        return binding;
    }

    private IEnumerable<ClipState> States()
    {
        foreach (var clip in _clips) yield return StateOf(clip);
    }

    private ClipState StateOf(AnimationClip clip)
    {
        if (!_states.TryGetValue(clip.Name, out var state)) _states[clip.Name] = state = new ClipState(clip);
        return state;
    }
}
