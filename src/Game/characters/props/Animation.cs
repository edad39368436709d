using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;

namespace Person;

/// <summary>
/// Moves a character (a window cleaner's cradle, a lift) by playing a recorded clip of its
/// object; the body is kinematic meanwhile so the clip alone places it. It can turn the object
/// to face the way the clip carries it.
/// </summary>
public class Animation : Movement
{
    public string _animationName = "";
    public float _playbackSpeed = 1f;
    public WrapMode _wrapMode = WrapMode.Default;
    public bool _overrideRotation;
    public float _rotationSpeed = 5f;

    private Vector3 _lastPosition;

    private ClipPlayer? Player => GetComponent<ClipPlayer>();

    public override void Enable()
    {
        base.Enable();
        if (Body is { } body) body.IsKinematic = true;
        Player?.Play();
        _lastPosition = Transform.Position;
        if (string.IsNullOrEmpty(_animationName) || Player?[_animationName] is not { } clip) return;
        clip.WrapMode = _wrapMode;
        if (_playbackSpeed == 1f) return;
        clip.Speed = _playbackSpeed;
        // A negative speed plays the clip backwards from its end.
        clip.Time = _playbackSpeed > 0f ? 0f : clip.Length;
    }

    public override void Disable()
    {
        Player?.Stop();
        if (Body is { } body) body.IsKinematic = false;
    }

    protected override void LateUpdate()
    {
        if (!_overrideRotation || Player is not { IsPlaying: true }) return;
        Face(Transform.Position - _lastPosition, _rotationSpeed, Time.DeltaTime);
        _lastPosition = Transform.Position;
    }
}
