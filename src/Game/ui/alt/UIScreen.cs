using Engine.Core;
using Engine.UI.Tweening;

/// <summary>
/// A screen shown and hidden by playing its tweens forward or in reverse: its own first tween
/// and the first tween of each active child. When every tween has ended it raises
/// <see cref="EventAllAnimationsFinished"/>, and a hiding screen then deactivates.
/// </summary>
public class UIScreen : Component
{
    /// <summary>Show and hide through the tweens; off, the screen switches at once.</summary>
    public bool animate;

    private bool _dismissing;
    private int _activeTweeners;

    public event Action<UIScreen>? EventAllAnimationsFinished;

    public bool Dismissing => _dismissing;

    public IReadOnlyList<Tweener> Tweeners
    {
        get
        {
            var tweeners = new List<Tweener>();
            if (GetComponent<Tweener>() is { } own) tweeners.Add(own);
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                if (child.ActiveInHierarchy && child.GetComponent<Tweener>() is { } tween) tweeners.Add(tween);
            }
            return tweeners;
        }
    }

    /// <summary>Active in the scene, or still playing its way out.</summary>
    public bool IsActive() => SceneObject.ActiveInHierarchy || _dismissing;

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        if (!animate) return;
        _dismissing = false;
        _activeTweeners = 0;
        foreach (var tween in Tweeners) Play(tween, forward: true);
    }

    public virtual void Hide()
    {
        _dismissing = true;
        _activeTweeners = 0;
        if (animate && SceneObject.ActiveInHierarchy)
            foreach (var tween in Tweeners) Play(tween, forward: false);
        if (_activeTweeners > 0) return;
        _dismissing = false;
        SceneObject.SetActive(false);
        EventAllAnimationsFinished?.Invoke(this);
    }

    /// <summary>One tween has ended; the last one finishes the show or hide.</summary>
    public void TweenFinished()
    {
        if (--_activeTweeners != 0) return;
        EventAllAnimationsFinished?.Invoke(this);
        if (!_dismissing) return;
        _dismissing = false;
        SceneObject.SetActive(false);
    }

    private void Play(Tweener tween, bool forward)
    {
        // Played once to set its direction, so the rewind lands on that direction's beginning.
        tween.OnFinished.Remove(TweenFinished);
        tween.Play(forward);
        tween.ResetToBeginning();
        tween.OnFinished.Add(TweenFinished);
        _activeTweeners++;
        tween.Play(forward);
    }
}
