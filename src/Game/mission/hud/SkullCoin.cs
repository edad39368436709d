using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;

/// <summary>
/// A coin of the kill bar: it flips in place on real time, then flies to its target, each frame
/// a share of the way that is left, and reports its arrival before it goes.
/// </summary>
public class SkullCoin : Component
{
    private static readonly RunSlot<Action<Vector3>> _onDestroyCoin = new();

    public float _flipSpeed = 1f;
    public float _coinMoveTime = 0.5f;
    public Curve _coinCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private Transform? _target;
    private Vector3 _offSet;
    private Vector3 _initalPos;
    private float _initialTime;
    private float _animDuration = 1f;
    private float _time;
    private bool _flying;

    /// <summary>Raised with the coin's last position when any coin arrives.</summary>
    public static event Action<Vector3>? OnDestroyCoin
    {
        add => _onDestroyCoin.Value += value;
        remove => _onDestroyCoin.Value -= value;
    }

    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    public Vector3 OffSet
    {
        set => _offSet = value;
    }

    protected override void Start()
    {
        Transform.LocalPosition = Vector3.Zero;
        if (GetComponent<ClipPlayer>() is { } player)
        {
            foreach (var state in player.Clips)
            {
                state.Speed = _flipSpeed;
                _animDuration = state.Length;
            }
            player.Play();
        }
        _initialTime = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        if (!_flying) Flip();
        if (!_flying || !_target.IsAlive()) return;
        if (_time < _coinMoveTime)
        {
            Transform.Position = Vector3.Lerp(_initalPos, _target.Position + _offSet, _coinCurve.Evaluate(_time / _coinMoveTime));
            // Grows by the fixed step per frame: the flight is paced in frames, not seconds.
            _time += Time.FixedDeltaTime;
            return;
        }
        _onDestroyCoin.Value?.Invoke(Transform.Position);
        Destroy(SceneObject);
    }

    // The flip runs on real time so the coin keeps its pace in slow motion.
    private void Flip()
    {
        var player = GetComponent<ClipPlayer>();
        var done = true;
        if (player is not null)
            foreach (var state in player.Clips)
            {
                if (state.NormalizedTime >= 1f) continue;
                state.NormalizedTime = (Time.RealtimeSinceStartup - _initialTime) * state.Speed / _animDuration;
                done = false;
            }
        if (!done) return;
        _initalPos = Transform.Position;
        _flying = true;
    }
}
