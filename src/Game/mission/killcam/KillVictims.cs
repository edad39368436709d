using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Core;

/// <summary>
/// The head and heart kills of the last shot, their x-ray copies and the death animations the
/// level plays for the victims, so the copies can play along; a kill without a copy slows the
/// game for a moment instead.
/// </summary>
public sealed class KillVictims
{
    // Real seconds one frame of the slow motion may advance, so a stalled frame skips no part of the curve.
    private const float SlowMotionMaxStep = 0.02f;

    private readonly LevelController _level;
    private readonly List<KillPersonInfo> _killPersonInfoList = [];
    private bool _isShowKillModelChange;

    public KillVictims(LevelController level) => _level = level;

    /// <summary>The head and heart kills of the last shot, in hit order.</summary>
    public IReadOnlyList<KillPersonInfo> KillPersonInfoList => _killPersonInfoList;

    public void Clear() => _killPersonInfoList.Clear();

    public void Add(global::Player.Weapon.HitInfo info) =>
        _killPersonInfoList.Add(new KillPersonInfo { _hitInfo = info, targetAnimator = info.person?.ModelAnimator });

    /// <summary>Stands an x-ray skeleton in every victim of the last shot, playing where the victim is.</summary>
    public void ShowKillModels()
    {
        if (!App.KillEffectEnabled) return;
        foreach (var info in _killPersonInfoList)
        {
            if (info._hitInfo?.person is not { } person || Templates.Get(SkeletonTemplate.Path) is not { } template) continue;
            var copy = EngineObject.Instantiate(template);
            info.killModel = copy.GetComponent<KillModel>();
            if (person.ModelInstance is { } model)
            {
                copy.Transform.Position = model.Transform.Position;
                copy.Transform.Rotation = model.Transform.Rotation;
                copy.Transform.SetParent(person.Transform, true);
                copy.Transform.LocalScale = model.Transform.LocalScale;
            }
            else copy.Transform.SetParent(person.Transform, false);
            info.killModel?.Hide();
            var animator = copy.AddComponent<Animator>();
            info.killAnimator = animator;
            if (info.targetAnimator is { } victim) Mirror(victim, animator);
        }
    }

    // The copy starts where the victim is, parameter for parameter and state for state.
    private static void Mirror(Animator victim, Animator copy)
    {
        if (victim.Controller is { } controller) copy.Controller = AnimatorController.Load(controller.Name);
        foreach (var parameter in victim.Parameters)
        {
            switch (parameter.Type)
            {
                case AnimatorParameterType.Float: copy.SetFloat(parameter.Name, victim.GetFloat(parameter.Name)); break;
                case AnimatorParameterType.Int: copy.SetInteger(parameter.Name, victim.GetInteger(parameter.Name)); break;
                case AnimatorParameterType.Bool: copy.SetBool(parameter.Name, victim.GetBool(parameter.Name)); break;
                case AnimatorParameterType.Trigger: victim.ResetTrigger(parameter.Name); break;
            }
        }
        for (var layer = 0; layer < victim.LayerCount; layer++)
        {
            var state = victim.GetCurrentStateInfo(layer);
            copy.Play(state.FullPathHash, layer, state.NormalizedTime);
        }
        copy.Speed = victim.Speed;
    }

    /// <summary>The victims with an x-ray copy dissolve from their wounds as the bullet arrives.</summary>
    public void StartDissolve()
    {
        foreach (var info in _killPersonInfoList)
        {
            if (info.killModel is null || info._hitInfo is not { } hit) continue;
            if (hit.person?.Model is { } model && hit.collider is { } collider) model.ChangeMaterial(collider.Transform, hit.localPoint);
        }
    }

    /// <summary>The last victim dissolves from the given point, once.</summary>
    public void StartKillModelChange(Transform target, System.Numerics.Vector3 hitPoint)
    {
        if (_isShowKillModelChange || _level.lastHitPerson?.Model is not { } model) return;
        model.ChangeMaterial(target, hitPoint);
        _isShowKillModelChange = true;
    }

    public void SetAnimatorSpeed(float speed, Person.Person person)
    {
        foreach (var info in _killPersonInfoList)
            if (info._hitInfo?.person == person && info.killAnimator is { } copy) copy.Speed = speed;
    }

    public void ShowHeadShot(int headType, Animator target)
    {
        if (_killPersonInfoList.Count == 0)
        {
            target.SetTrigger("KillHead");
            return;
        }
        foreach (var info in _killPersonInfoList)
        {
            if (info.targetAnimator != target) continue;
            target.SetTrigger("KillHead");
            target.SetInteger("HeadType", headType);
            if (info.killAnimator is { } copy && App.KillEffectEnabled)
            {
                PlayOnCopy(copy, target, "KillHead", "HeadType", headType);
                info.killModel?.Show(KillType.Head);
            }
            else _level.StartRoutine(SlowMotion());
        }
    }

    public void ShowHeartShot(int deadType, Animator target)
    {
        if (_killPersonInfoList.Count == 0)
        {
            BodyKill(target, deadType);
            return;
        }
        foreach (var info in _killPersonInfoList)
        {
            if (info.targetAnimator != target) continue;
            BodyKill(target, deadType);
            if (info.killAnimator is { } copy && App.KillEffectEnabled)
            {
                PlayOnCopy(copy, target, "KillBody", "DeadType", deadType);
                info.killModel?.Show(KillType.Heart);
            }
            else _level.StartRoutine(SlowMotion());
        }
    }

    public void ShowBodyShot(int deadType, Animator target)
    {
        BodyKill(target, deadType);
        _level.StartRoutine(SlowMotion());
    }

    private static void BodyKill(Animator target, int deadType)
    {
        target.SetTrigger("KillBody");
        target.SetInteger("DeadType", deadType);
    }

    // The victim slowed for the kill cam plays its death at full speed again, the copy with it.
    private static void PlayOnCopy(Animator copy, Animator target, string trigger, string typeName, int type)
    {
        copy.SetFloat("Speed", target.GetFloat("Speed"));
        copy.SetTrigger(trigger);
        copy.SetInteger(typeName, type);
        target.Speed = 1f;
        copy.Speed = 1f;
    }

    // Real time drives the curve, so it keeps its pace whatever time scale it writes.
    private IEnumerator SlowMotion()
    {
        var list = App.KillCamList;
        var duration = list?.normalTime ?? 0f;
        if (list is null || duration <= 0f) yield break;
        var elapsed = 0f;
        var last = Time.RealtimeSinceStartup;
        while (elapsed < duration)
        {
            var now = Time.RealtimeSinceStartup;
            elapsed += Math.Clamp(now - last, 0f, SlowMotionMaxStep);
            last = now;
            // While the kill cam replays the shot its own curve paces the game.
            if (_level.State != LevelController.LevelState.KillCam) Time.TimeScale = list.normalCurve.Evaluate(elapsed / duration);
            yield return null;
        }
    }
}
