using System.Numerics;
using Engine;

namespace Player;

// The aim helper: a dot that glides to where the shot will land and turns green over a target.
public partial class SightControl
{
    private const float HelperSpeed = 10f;
    private const float HelperReach = 1.1f;
    // Just in front of the marks, so the dot is never hidden under one.
    private const float HelperDepth = -0.1f;

    private bool _aimHelperEnabled;
    private bool _lastAimState;

    /// <summary>Shows or hides the aim helper; showing it brings the aim hints back.</summary>
    public bool ShowHelper
    {
        get => _aimHelperEnabled;
        set
        {
            _aimHelperEnabled = value;
            _aimHelper?.SceneObject.SetActive(value);
            if (!value) return;
            foreach (var hint in _redHints) Restart(hint, true);
        }
    }

    /// <summary>Whether the helper's line of fire holds a target; only a change shows.</summary>
    public bool TargetInAim
    {
        set
        {
            if (!_aimHelperEnabled || value == _lastAimState) return;
            _lastAimState = value;
            if (_aimHelper is not null) _aimHelper.TargetInAim = value;
            foreach (var hint in _redHints) Restart(hint, !value);
            foreach (var hint in _greenHints) hint.SetActive(value);
        }
    }

    public void UpdateHelper()
    {
        if (_aimHelper is not null)
        {
            var helper = _aimHelper.Transform;
            var at = helper.LocalPosition;
            // Off the lens the dot would float over the black; it waits there unseen.
            _aimHelper.SceneObject.SetActive(new Vector2(at.X, at.Y).Length() <= HelperReach * _sightRadius);
            var target = new Vector3(OffsetInReticle(), HelperDepth);
            helper.LocalPosition = Vector3.Lerp(at, target, Math.Clamp(Time.DeltaTime * HelperSpeed, 0f, 1f));
        }
        TargetInAim = LevelController.Instance?.Player?.CheckHitTarget() is not null;
    }
}
