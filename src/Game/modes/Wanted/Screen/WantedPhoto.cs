/*
 * Draws one target's photo from the state that WantedControl holds. UpdateUI chooses the visible
 * parts; it runs on enable and whenever Ready is written, and hides photo, overlay, clock and
 * markers while the photo is not ready or has no target or control. When its target is the one
 * under investigation it sets _investigating, and Update then moves the clock until the control
 * stops investigating. Selecting the photo marks its news as seen.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using Wanted;

namespace Menu;

/// <summary>
/// One target's photo on a card: the face or silhouette in its frame, the eliminated overlay with
/// its stamp effect, the boss and new-information markers and the running investigation's clock.
/// </summary>
public class WantedPhoto : Component
{
    [Serialized] internal WantedTargetData? _targetData;
    [Serialized] internal TextureWidget? _photo;
    [Serialized] internal TextureWidget? _photoEliminated;
    [Serialized] internal SceneObject? _eliminatedGroup;
    [Serialized] internal SpriteWidget? _border;
    [Serialized] internal Color _borderSelectedColor = Color.White;
    [Serialized] internal SpriteWidget? _investigationClock;
    [Serialized] internal SceneObject? _bossLabel;
    [Serialized] internal SceneObject? _hasNewInfo;
    [Serialized] internal Tweener[] _eliminatedTweens = [];

    private WantedCard? _parentCard;
    private bool _investigating;
    private bool _ready;

    public WantedTargetData? Data
    {
        // Setting the target draws nothing by itself; a write to Ready or a call to UpdateUI has
        // to follow.
        get => _targetData;
        set => _targetData = value;
    }

    public WantedCard? Card => _parentCard;

    public bool Ready
    {
        get => _ready;
        set
        {
            _ready = value;
            UpdateUI();
        }
    }

    public bool Selected
    {
        set
        {
            if (_border is not null) _border.Color = value ? _borderSelectedColor : Color.White;
            // Only selecting counts as looking: deselecting, also from OnDisable, resets the
            // border and leaves the notice. The reference check keeps another target's notice
            // alive.
            if (!value) return;
            if (App.WantedControl is { } control && ReferenceEquals(control.NotifyInvestigation, _targetData)) control.NotifyInvestigation = null;
            _hasNewInfo?.SetActive(false);
        }
    }

    protected override void Awake() => _parentCard = Transform.Parent?.GetComponent<WantedCard>();

    protected override void OnEnable() => UpdateUI();

    protected override void OnDisable() => Selected = false;

    protected override void Update()
    {
        if (!_investigating || App.WantedControl is not { } control) return;
        // The clock shows what is left, so progress 0.25 fills it to 0.75. On finishing, the
        // control drops its target and progress reads 1, which empties the clock before it is
        // hidden below.
        if (_investigationClock is not null) _investigationClock.FillAmount = 1f - control.InvestigationProgresss;
        if (control.IsInvestigating) return;
        _investigating = false;
        _investigationClock?.SceneObject.SetActive(false);
    }

    public void UpdateUI()
    {
        var control = App.WantedControl;
        if (!_ready || _targetData is not { } target || control is null)
        {
            _investigationClock?.SceneObject.SetActive(false);
            _eliminatedGroup?.SetActive(false);
            _photo?.SceneObject.SetActive(false);
            _bossLabel?.SetActive(false);
            _hasNewInfo?.SetActive(false);
            return;
        }
        var shown = target.Eliminated ? _photoEliminated : _photo;
        // The cast gives null when the photo has not loaded or is no UI texture, and that null is
        // assigned too.
        if (shown is not null) shown.MainTexture = target.Photo as Engine.UI.Drawing.IUITexture;
        // The notice is used up here, so the stamp plays once per notice and later refreshes only
        // show the overlay. Clearing it also lowers the control's NotificationCount.
        if (control.CheckNotifyEleminated(target))
        {
            PlayEliminationFeedback();
            control.ClearNofifyElimination(target);
        }
        _photo?.SceneObject.SetActive(true);
        _eliminatedGroup?.SetActive(target.Eliminated);
        _bossLabel?.SetActive(target.IsBoss);
        _hasNewInfo?.SetActive(ReferenceEquals(control.NotifyInvestigation, target));
        if (ReferenceEquals(control.TargetBeingInvestigated, target))
        {
            _investigationClock?.SceneObject.SetActive(true);
            _investigating = true;
        }
    }

    /// <summary>A tap on the photo goes to the screen, which decides what it selects.</summary>
    [ByName]
    public void OnTap() => GetComponentInParent<WantedMenu>(includeInactive: true)?.PhotoSelected(this);

    /// <summary>The eliminated stamp comes down on the photo.</summary>
    public void PlayEliminationFeedback()
    {
        foreach (var tween in _eliminatedTweens)
        {
            tween.Enabled = true;
            tween.PlayForward();
        }
    }
}
