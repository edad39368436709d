using Engine.Core;
using Engine.UI.Tweening;

/// <summary>A celebration message that fades and tints in, then hides itself when its tween ends.</summary>
public class HeadshotCelebration : Component
{
    public TweenAlpha? _alphaTweener;
    public TweenColor? _colorTweener;

    protected override void OnEnable()
    {
        foreach (var tween in Tweens())
        {
            tween.Enabled = true;
            tween.PlayForward();
        }
    }

    /// <summary>Bound to the end of the tween.</summary>
    public void OnAnimationFinished()
    {
        foreach (var tween in Tweens())
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
        SceneObject.SetActive(false);
    }

    private IEnumerable<Tweener> Tweens()
    {
        if (_alphaTweener.IsAlive()) yield return _alphaTweener;
        if (_colorTweener.IsAlive()) yield return _colorTweener;
    }
}
