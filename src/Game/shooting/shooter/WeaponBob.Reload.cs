using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Maths;

namespace Player;

// The reload: the weapon moves into its reload pose, holds it, moves back, and its reload clip is
// timed so that it ends just before the magazine is full.
public partial class WeaponBob
{
    // The clip ends this long before the reload does, so the weapon is settled when it can fire.
    private const float ClipLead = 0.3f;

    private bool _reloading;
    private bool _reloadVarsCalculated;
    private float _reloadStartTime;
    private Vector3 _reloadStartPosition;
    private Vector3 _reloadEndPosition;
    private Quaternion _reloadStartRotation;
    private Quaternion _reloadEndRotation;
    private float _currentReloadMovingTime;

    public float animSpeed;
    public float playAnimTime;
    public bool isReloadAnim;

    private Animator? WeaponAnimator => Weapon?.GetComponentInChildren<Animator>(true);

    /// <summary>Rifles, shotguns and the rest: a long reload waits to play its clip, a short one fits the clip into it.</summary>
    public void StartReloadAnimation()
    {
        _reloading = true;
        isReloadAnim = false;
        var animator = WeaponAnimator;
        var clipLength = AnimatorExt.GetClipLength(animator, "Reload");
        _reloadVarsCalculated = false;
        _reloadStartTime = Time.TimeSinceStartup;
        var reloadTime = ReloadTime;
        if (reloadTime > clipLength * 1.3f)
        {
            playAnimTime = reloadTime - clipLength - ClipLead;
            animSpeed = 1f;
            animator?.Play("WeaponIdle");
        }
        else
        {
            playAnimTime = 0f;
            animSpeed = clipLength / reloadTime;
            animator?.Play("Reload");
            if (animator is not null) animator.Speed = animSpeed;
            isReloadAnim = true;
        }
        _currentReloadMovingTime = MathF.Min(playAnimTime * 0.5f, _reloadMovingTime);
    }

    /// <summary>Pistols play no clip: the weapon only dips into the pose and back, within the reload.</summary>
    public void StartReloadAnimationPistol()
    {
        _reloading = true;
        _reloadVarsCalculated = false;
        _reloadStartTime = Time.TimeSinceStartup;
        var reloadTime = ReloadTime;
        _currentReloadMovingTime = reloadTime < 2f * _reloadMovingTime ? reloadTime * 0.5f : _reloadMovingTime;
    }

    public void CalculateReloadVars()
    {
        var carrier = ReloadObject;
        _reloadStartPosition = carrier.LocalPosition;
        _reloadStartRotation = carrier.LocalRotation;
        _reloadEndPosition = _weapon?.ReloadingPos ?? _reloadStartPosition;
        _reloadEndRotation = Rotation.Euler(Rotation.ToEuler(_reloadStartRotation) + (_weapon?.ReloadingRot ?? Vector3.Zero));
        _reloadVarsCalculated = true;
    }

    private void UpdateReload()
    {
        var (t, moving) = ReloadClock();
        // A clip that starts at once leaves no time to move: the weapon stays as it is.
        if (moving > 0f)
        {
            if (t <= moving) Pose(_reloadStartPosition, _reloadStartRotation, _reloadEndPosition, _reloadEndRotation, t / moving);
            var outStart = playAnimTime - moving;
            if (t >= outStart && t < playAnimTime) Pose(_reloadEndPosition, _reloadEndRotation, _reloadStartPosition, _reloadStartRotation, (t - outStart) / moving);
        }
        var animator = WeaponAnimator;
        if (t >= playAnimTime && !isReloadAnim)
        {
            animator?.Play("Reload");
            if (animator is not null) animator.Speed = animSpeed;
            isReloadAnim = true;
        }
        if (t < ReloadTime) return;
        _reloading = false;
        if (animator is not null) animator.Speed = 1f;
    }

    private void UpdateReloadPistol()
    {
        var (t, moving) = ReloadClock();
        var reloadTime = ReloadTime;
        if (moving > 0f)
        {
            if (t <= moving) Pose(_reloadStartPosition, _reloadStartRotation, _reloadEndPosition, _reloadEndRotation, t / moving);
            var outStart = reloadTime - moving;
            if (t >= outStart) Pose(_reloadEndPosition, _reloadEndRotation, _reloadStartPosition, _reloadStartRotation, (t - outStart) / moving);
        }
        if (t >= reloadTime) _reloading = false;
    }

    private (float Elapsed, float Moving) ReloadClock()
    {
        if (!_reloadVarsCalculated) CalculateReloadVars();
        return (Time.TimeSinceStartup - _reloadStartTime, _currentReloadMovingTime);
    }

    private void Pose(Vector3 fromPosition, Quaternion fromRotation, Vector3 toPosition, Quaternion toRotation, float progress)
    {
        var a = _reloadCurve.Evaluate(MathF.Min(progress, 1f));
        var carrier = ReloadObject;
        carrier.LocalPosition = fromPosition * (1f - a) + toPosition * a;
        carrier.LocalRotation = QuaternionUtil.Slerp(fromRotation, toRotation, a);
    }
}
