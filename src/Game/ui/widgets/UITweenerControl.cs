using Engine.Core;
using Engine.UI.Tweening;

/// <summary>Plays every tween of its object again from the beginning whenever the object becomes active.</summary>
public class UITweenerControl : Component
{
    public bool _playOnEnable = true;

    private Tweener[]? _tweeners;

    protected override void OnEnable()
    {
        if (!_playOnEnable) return;
        _tweeners ??= [.. GetComponents<Tweener>()];
        foreach (var tween in _tweeners)
        {
            tween.Enabled = true;
            tween.PlayForward();
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
