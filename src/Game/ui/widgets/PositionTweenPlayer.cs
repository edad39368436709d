using Engine.UI.Tweening;

/// <summary>Moves its object's local position between the place it was created at and that place minus the offset.</summary>
public class PositionTweenPlayer : TweenPlayer
{
    public override void Play(bool beTo)
    {
        var tf = thisTF ?? Transform;
        var offsetPoint = initValue - toOffest;
        // A play started during a move carries on from where the element is.
        if (!beTweening) tf.LocalPosition = beTo ? offsetPoint : initValue;
        Tweens.Kill(tf);
        beTweening = true;
        var move = Tweens.LocalMove(tf, beTo ? initValue : offsetPoint, duration).SetEase(ease).OnComplete(() =>
        {
            finishEvent.Invoke();
            beTweening = false;
        });
        if (delay > 0f) move.SetDelay(delay);
    }

    protected override void Awake()
    {
        base.Awake();
        initValue = Transform.LocalPosition;
    }
}
