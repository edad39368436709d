using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// Fades an object and everything below it in when it appears, pulses it while it is shown and
/// fades it out before it goes, through the alpha of one colour property of their materials.
/// Each renderer keeps its own base alpha, so a half-clear glass stays half as clear.
/// </summary>
public partial class AlphaAnimator : Component
{
    private const int Entering = 0;
    private const int Looping = 1;
    private const int Leaving = 2;
    private const int None = -1;

    public State _onEnable = new();
    public State _onLoop = new();
    public State _onDisable = new();

    /// <summary>The colour property whose alpha the phases drive.</summary>
    public string shaderColorParamName = string.Empty;

    /// <summary>Destroy the object at the end of the leaving phase rather than switching it off.</summary>
    public bool toDestroy;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<float> _alphaBkps = [];
    private bool _hasBases;
    private int _currentState = None;
    private float _time;

    public int CurrentState => _currentState;

    protected override void Start()
    {
        // The object's own renderer comes first and again among its children, as designers tuned it.
        if (GetComponent<MeshRenderer>() is { } own && own.SharedMaterial?.HasProperty(shaderColorParamName) == true) _renderers.Add(own);
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.SharedMaterial?.HasProperty(shaderColorParamName) == true) _renderers.Add(renderer);
        foreach (var renderer in _renderers) _alphaBkps.Add(renderer.Material?.GetColor(shaderColorParamName).A ?? 1f);
        _hasBases = true;
        if (!_onEnable.enable) _currentState = _onLoop.enable ? Looping : None;
    }

    protected override void OnEnable()
    {
        _currentState = _onEnable.enable ? Entering : _onLoop.enable ? Looping : None;
        _time = 0f;
        Animate(Time.DeltaTime);
    }

    protected override void Update() => Animate(Time.DeltaTime);

    protected override void OnDisable()
    {
        _currentState = Entering;
        _time = 0f;
        Apply(1f);
    }

    /// <summary>Fades the object out and switches it off, or at once without a leaving phase.</summary>
    [ByName]
    public void Disable() => Leave(destroy: false);

    /// <summary>Fades the object out and destroys it, or at once without a leaving phase.</summary>
    [ByName]
    public void Destroy() => Leave(destroy: true);

    private void Leave(bool destroy)
    {
        toDestroy = destroy;
        if (!_onDisable.enable)
        {
            Finish();
            return;
        }
        _currentState = Leaving;
        _time = 0f;
    }

    private void Animate(float dt)
    {
        if (!_hasBases) return;
        var alpha = 1f;
        switch (_currentState)
        {
            case Entering:
                alpha = _onEnable.AlphaAt(_time);
                if (_time > 1f && _onLoop.enable)
                {
                    _currentState = Looping;
                    _time = 0f;
                }
                else _time += _onEnable.speed * dt;
                break;
            case Looping:
                alpha = _onLoop.AlphaAt(_time);
                _time += _onLoop.speed * dt;
                if (_time > 1f) _time = 0f;
                else if (_time < 0f) _time = 1f;
                break;
            case Leaving:
                alpha = _onDisable.AlphaAt(_time);
                _time += _onDisable.speed * dt;
                if (_time > 1f)
                {
                    Apply(alpha);
                    Finish();
                    return;
                }
                break;
        }
        Apply(alpha);
    }

    private void Finish()
    {
        if (toDestroy) Destroy(SceneObject);
        else SceneObject.SetActive(false);
    }

    private void Apply(float alpha)
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (!_renderers[i].IsAlive() || _renderers[i].Material is not { } material) continue;
            var color = material.GetColor(shaderColorParamName);
            material.SetColor(shaderColorParamName, new Color(color.R, color.G, color.B, _alphaBkps[i] * alpha));
        }
    }
}
