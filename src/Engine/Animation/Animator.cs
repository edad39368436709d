using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each layer is in one state,
/// plays that state's clip on the object's parts and moves to another state when a
/// transition's conditions hold. Animates in its own Update, in game time or real time.
/// Normalized time counts plays of the state: 2.5 is half way through the third loop.
/// </summary>
public sealed class Animator : Component
{
    [Serialized] private AnimatorController? _controller;
    [Serialized] private float _speed = 1f;
    [Serialized] private AnimatorUpdateMode _updateMode;
    [Serialized] private bool _logWarnings = true;
    [Serialized] private AnimatorCullingMode _cullingMode;
    [Serialized] private float _cullingRadius = 1f;
    [Serialized] private Vector3 _cullingCentre;

    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private LayerRun[] _layers = [];
    private AnimatorController? _running;
    private AnimatorController? _boundFor;

    /// <summary>Raised when a layer enters a state, with the layer's index and the state entered.</summary>
    public event Action<int, AnimatorStateInfo>? StateEntered;

    public AnimatorController? Controller
    {
        get => _controller;
        set => _controller = value;
    }

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => _updateMode;
        set => _updateMode = value;
    }

    public AnimatorCullingMode CullingMode
    {
        get => _cullingMode;
        set => _cullingMode = value;
    }

    /// <summary>The sphere that must be in some camera's view for a culled animator to pose its parts: its centre on the object, and its radius.</summary>
    public void SetCullingSphere(Vector3 centre, float radius)
    {
        _cullingCentre = centre;
        _cullingRadius = radius;
    }

    /// <summary>Whether unknown parameters and states are reported in the log.</summary>
    public bool LogWarnings
    {
        get => _logWarnings;
        set => _logWarnings = value;
    }

    public IReadOnlyList<AnimatorParameter> Parameters => Ready() ? _running!.Parameters : [];

    public int LayerCount => Ready() ? _layers.Length : 0;

    /// <summary>A stable number for a state name or "Layer.State" path, as the state hashes use.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over UTF-8: stable across runs and platforms, unlike string.GetHashCode.
        var hash = 2166136261u;
        // Encoded a character at a time, so hashing makes no garbage; invalid text hashes as its replacement, as a whole encoding would give.
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(bytes);
            for (var i = 0; i < count; i++) hash = (hash ^ bytes[i]) * 16777619u;
        }
        return (int)hash;
    }

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Switches a layer (or, with -1, the first layer that has the state) to a state by name or
    /// "Layer.State" path at the next update. A normalized time of negative infinity keeps the
    /// state's time when it is already playing and starts from 0 otherwise.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, stateHash.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (times the speed) at once; 0 applies what changed without moving on.</summary>
    public void Update(float deltaTime)
    {
        if (!Ready()) return;
        BindAllClips();
        for (var i = 0; i < _layers.Length; i++) Step(i, deltaTime * _speed);
        if (_cullingMode == AnimatorCullingMode.CullUpdateTransforms
            && !Camera.AnyViewHolds(Transform.TransformPoint(_cullingCentre), _cullingRadius)) return;
        foreach (var run in _layers)
            if (run.State?.Clip is { } clip) Bind(clip).Sample(ClipTiming.Sample(run.Time, clip.Duration, clip.IsLooping ? WrapMode.Loop : WrapMode.Once));
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (!Ready() || layer < 0 || layer >= _layers.Length) return default;
        return Info(_layers[layer]);
    }

    /// <summary>The length in seconds of the controller's clip of that name; 0 when there is none.</summary>
    public float GetClipLength(string clipName) =>
        Ready() ? _running!.Clips.FirstOrDefault(c => c.Name == clipName)?.Duration ?? 0f : 0f;

    protected override void Update() => Update(_updateMode == AnimatorUpdateMode.UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    private void Play(int hash, int layer, float normalizedTime, string label)
    {
        if (!Ready()) return;
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Find(hash);
            if (state is null) continue;
            _layers[i].Pending = (state, normalizedTime);
            return;
        }
        if (_logWarnings) Log.Warning($"Animator on {Name} has no state {label}");
    }

    private void Step(int index, float delta)
    {
        var run = _layers[index];
        if (run.Pending is var (pendingState, pendingTime))
        {
            run.Pending = null;
            var length = pendingState.Clip?.Duration ?? 0f;
            if (pendingState != run.State) Enter(index, pendingState, float.IsNegativeInfinity(pendingTime) ? 0 : pendingTime * length);
            else if (!float.IsNegativeInfinity(pendingTime)) Enter(index, pendingState, pendingTime * length);
        }
        if (run.State is null) return;

        // Entered at its start, the state also fires the events at time 0.
        var from = run.Fresh && run.Time == 0 ? float.NegativeInfinity : run.Time;
        run.Fresh = false;
        run.Time += delta * run.State.Speed;
        if (run.State.Clip is { } clip) ClipTiming.FireSpan(clip, SceneObject, from, run.Time, clip.IsLooping);

        var next = Pick(run.Layer.AnyState, run) ?? Pick(run.State.Transitions, run);
        if (next is null) return;
        var target = StateNamed(run.Layer, next.To);
        if (target is null)
        {
            if (_logWarnings) Log.Warning($"Animator on {Name}: a transition leads to the missing state {next.To}");
            return;
        }
        foreach (var condition in next.Conditions)
            if (Type(condition.Parameter) == AnimatorParameterType.Trigger) _values[condition.Parameter] = 0;
        Enter(index, target, 0);
        if (target.Clip is { } entered) ClipTiming.FireSpan(entered, SceneObject, float.NegativeInfinity, 0, entered.IsLooping);
        _layers[index].Fresh = false;
    }

    private AnimatorTransition? Pick(List<AnimatorTransition> transitions, LayerRun run)
    {
        foreach (var t in transitions)
        {
            // A transition from any state back into the state being played would restart it every frame.
            if (ReferenceEquals(transitions, run.Layer.AnyState) && t.To == run.State!.Name) continue;
            if (t.HasExitTime && NormalizedTime(run) < t.ExitTime) continue;
            if (t.Conditions.Count == 0 && !t.HasExitTime) continue;
            if (AllHold(t.Conditions)) return t;
        }
        return null;
    }

    // Loops rather than LINQ calls with lambdas, whose closures would be garbage every frame of every animator.
    private static AnimatorState? StateNamed(AnimatorLayer layer, string name)
    {
        foreach (var state in layer.States)
            if (state.Name == name) return state;
        return null;
    }

    // A loop rather than a LINQ call: every animator asks this of every transition every frame.
    private bool AllHold(List<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
            if (!Holds(c)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var value = _values.GetValueOrDefault(c.Parameter);
        return c.Mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equals => value == c.Threshold,
            _ => value != c.Threshold,
        };
    }

    private void Enter(int index, AnimatorState state, float time)
    {
        var run = _layers[index];
        run.State = state;
        run.Time = time;
        run.Fresh = true;
        StateEntered?.Invoke(index, Info(run));
    }

    private static float NormalizedTime(LayerRun run)
    {
        var length = run.State?.Clip?.Duration ?? 0f;
        return length > 0 ? run.Time / length : 0f;
    }

    private AnimatorStateInfo Info(LayerRun run)
    {
        if (run.State is null) return default;
        var length = run.State.Clip?.Duration ?? 0f;
        return new AnimatorStateInfo(run.State.Name, StringToHash(run.Layer.Name + "." + run.State.Name), StringToHash(run.State.Name),
            length > 0 ? run.Time / length : 0f, length, run.State.Clip?.IsLooping ?? false);
    }

    // Every clip of the controller is bound at the first update, from the parts' rest pose: a
    // crowd whose people reach new states one by one would otherwise make garbage in steady frames.
    private void BindAllClips()
    {
        if (_boundFor == _running) return;
        _boundFor = _running;
        foreach (var clip in _running!.Clips) Bind(clip);
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding)) _bindings[clip] = binding = new ClipBinding(clip, Transform);
        return binding;
    }

    /// <summary>Starts the controller afresh whenever a different one is given.</summary>
    private bool Ready()
    {
        if (_controller is null) return false;
        if (_running == _controller) return true;
        _running = _controller;
        _values.Clear();
        foreach (var p in _controller.Parameters) _values[p.Name] = p.Type == AnimatorParameterType.Trigger ? 0 : p.Default;
        _layers = _controller.Layers.Select(l => new LayerRun(l)).ToArray();
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i].Layer;
            var first = layer.States.FirstOrDefault(s => s.Name == layer.DefaultState) ?? layer.States.FirstOrDefault();
            if (first is not null) _layers[i].Pending = (first, 0f);
        }
        return true;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (!Ready()) return 0;
        if (Type(name) != type)
        {
            Warn(name, type);
            return 0;
        }
        return _values[name];
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (!Ready()) return;
        if (Type(name) != type)
        {
            Warn(name, type);
            return;
        }
        _values[name] = value;
    }

    private AnimatorParameterType? Type(string name)
    {
        foreach (var p in _running!.Parameters)
            if (p.Name == name) return p.Type;
        return null;
    }

    private void Warn(string name, AnimatorParameterType type)
    {
        if (_logWarnings) Log.Warning($"Animator on {Name} has no {type} parameter {name}");
    }

    private sealed class LayerRun(AnimatorLayer layer)
    {
        public readonly AnimatorLayer Layer = layer;
        public AnimatorState? State;
        public float Time;
        /// <summary>Just entered and not yet stepped.</summary>
        public bool Fresh;
        public (AnimatorState State, float NormalizedTime)? Pending;

        public AnimatorState? Find(int hash) =>
            Layer.States.FirstOrDefault(s => StringToHash(s.Name) == hash || StringToHash(Layer.Name + "." + s.Name) == hash);
    }
}
