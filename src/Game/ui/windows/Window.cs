using Engine.Core;
using Engine.UI.Tweening;

namespace Menu;

/// <summary>
/// A menu screen or popup: brought in and taken away by the tweens on its object and its direct
/// children, reporting the four moments of each change. Screens and popups extend the hooks and
/// rely on the order of the events: <see cref="WillShow"/> before the tweens play forward,
/// <see cref="Shown"/> when the last running tween stops, <see cref="WillDismiss"/> before they
/// play back, <see cref="Dismissed"/> when the object goes inactive (and once more at the end of
/// a reversed dismissal).
/// </summary>
public class Window : Component
{
    [Serialized] private List<Tweener> _extraTweeners = [];
    [Serialized] private bool _playReverseOnDismiss = true;
    private bool _dismissing;
    private string _panelName = "";

    /// <summary>The layer the alternative panel manager places this window in.</summary>
    public PanelEnum panelEnum = PanelEnum.Base;

    // Plain events fit the contract: a handler may stand twice, removal drops its last entry,
    // and a raise calls the handlers present when it began.
    public event Action<Window>? WillShow;

    public event Action<Window>? Shown;

    public event Action<Window>? WillDismiss;

    public event Action<Window>? Dismissed;

    /// <summary>Tweens elsewhere in the hierarchy that belong to this window's transitions.</summary>
    public List<Tweener> ExtraTweeners
    {
        get => _extraTweeners;
        set => _extraTweeners = value;
    }

    /// <summary>Whether a dismissal plays the tweens backwards before hiding the window.</summary>
    public bool PlayReverseOnDismiss
    {
        get => _playReverseOnDismiss;
        set => _playReverseOnDismiss = value;
    }

    /// <summary>The window's name under the alternative panel manager; empty until <see cref="Init"/>.</summary>
    public string PanelName => _panelName;

    /// <summary>The first tween of the own object, of each active direct child, then the extra tweens on active objects.</summary>
    public IReadOnlyList<Tweener> Tweeners
    {
        get
        {
            var tweeners = new List<Tweener>();
            if (GetComponent<Tweener>() is { } own) tweeners.Add(own);
            // A child is active in the hierarchy exactly when it is active itself under an active
            // window; asked that way, the answer also holds inside the window's first activation,
            // before the engine has reached the children.
            var active = SceneObject.ActiveInHierarchy;
            foreach (var child in Transform.Children)
                if (active && child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Tweener>() is { } tween) tweeners.Add(tween);
            foreach (var extra in _extraTweeners)
                if (extra.SceneObject.ActiveInHierarchy) tweeners.Add(extra);
            return tweeners;
        }
    }

    /// <summary>How many of <see cref="Tweeners"/> are still running.</summary>
    public int ActiveTweeners
    {
        get
        {
            var running = 0;
            foreach (var tween in Tweeners)
                if (tween.Enabled) running++;
            return running;
        }
    }

    public bool IsTransitioning => SceneObject.ActiveInHierarchy && ActiveTweeners > 0;

    public void Init(string name) => _panelName = name;

    public void Show()
    {
        if (SceneObject.ActiveInHierarchy && !_dismissing) return;
        SceneObject.SetActive(true);
        OnWillShow();
        _dismissing = false;
        foreach (var tween in Tweeners) tween.PlayForward();
    }

    [ByName]
    public virtual void Dismiss()
    {
        if (!SceneObject.ActiveInHierarchy || _dismissing) return;
        OnWillDismiss();
        if (_playReverseOnDismiss)
        {
            _dismissing = true;
            foreach (var tween in Tweeners) tween.PlayReverse();
            if (ActiveTweeners > 0) return;
            _dismissing = false;
        }
        else
        {
            foreach (var tween in Tweeners) tween.ResetToBeginning();
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Called by every hooked tween after it stopped.</summary>
    public void TweenFinished()
    {
        CheckShown();
        CheckDismissed();
    }

    /// <summary>Subclasses refresh their content here, before the show tweens play, and call the base.</summary>
    protected virtual void OnWillShow() => WillShow?.Invoke(this);

    protected virtual void OnWillDismiss() => WillDismiss?.Invoke(this);

    /// <summary>
    /// Hooks the tweens present at the first activation. Tweens on objects that are inactive
    /// then still play, but their stopping is never checked, so transitions belong on objects
    /// that are active when the window first shows. Subclasses call the base first.
    /// </summary>
    protected override void Awake()
    {
        foreach (var tween in Tweeners)
        {
            if (tween.Enabled) tween.ResetToBeginning();
            tween.OnFinished.Add(TweenFinished);
        }
    }

    protected override void OnDisable() => Dismissed?.Invoke(this);

    private void CheckShown()
    {
        if (!_dismissing && ActiveTweeners == 0) Shown?.Invoke(this);
    }

    private void CheckDismissed()
    {
        if (!_dismissing || ActiveTweeners != 0) return;
        _dismissing = false;
        SceneObject.SetActive(false);
        Dismissed?.Invoke(this);
    }
}
