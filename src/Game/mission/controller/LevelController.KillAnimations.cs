using System.Collections;
using Engine;
using Engine.Animation;

// The victims' death animations, played for them so the x-ray copies can play along; a kill
// without a copy slows the game for a moment instead.
public partial class LevelController
{
    // Real seconds one frame of the slow motion may advance, so a stalled frame skips no part of the curve.
    private const float SlowMotionMaxStep = 0.02f;

    public void SetKillAnimtorSpeed(float speed, Person.Person person)
    {
        foreach (var info in _killPersonInfoList)
            if (info._hitInfo?.person == person && info.killAnimator is { } copy) copy.Speed = speed;
    }

    public void ShowHeadShotAnim(int headType, Animator target)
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
            else StartRoutine(StartNormalKillTimeScaleChange());
        }
    }

    public void ShowHeartShotAnim(int deadType, Animator target)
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
            else StartRoutine(StartNormalKillTimeScaleChange());
        }
    }

    public void ShowBodyShotAnim(int deadType, Animator target)
    {
        BodyKill(target, deadType);
        StartRoutine(StartNormalKillTimeScaleChange());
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
    private IEnumerator StartNormalKillTimeScaleChange()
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
            if (State != LevelState.KillCam) Time.TimeScale = list.normalCurve.Evaluate(elapsed / duration);
            yield return null;
        }
    }
}
