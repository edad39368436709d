using Engine.Core;
using Engine.UI;

namespace Player;

/// <summary>
/// The scope marks on the scope overlay. They turn the level's wind and the range finder's
/// distance into what the player sees (distance marks under the centre, wind marks either side,
/// the distance readout, the wind label, the aim helper and blinking hints) and into where the
/// bullet really goes: the mark labelled with a distance or wind lies exactly where the shot
/// lands for it, so the player holds that mark on the target.
/// </summary>
public partial class SightControl : Component
{
    [Serialized] private Label? _distance;
    [Serialized] private SceneObject? _distanceGroup;
    [Serialized] private Label? _windRight;
    [Serialized] private Label? _windLeft;
    [Serialized] private SceneObject? _windGroupRight;
    [Serialized] private SceneObject? _windGroupLeft;
    [Serialized] private SceneObject? _lineRight;
    [Serialized] private SceneObject? _lineLeft;
    [Serialized] private SceneObject[] _indicatorHighlights = [];
    [Serialized] private SceneObject[] _redHints = [];
    [Serialized] private SceneObject[] _greenHints = [];
    [Serialized] private SceneObject? _vGrad;
    [Serialized] private SceneObject? _hGrad;
    [Serialized] private SceneObject? _vGradHalf;
    [Serialized] private SceneObject? _hGradHalf;
    [Serialized] private float _sightRadius = 1f;
    [Serialized] private int _vMaxCount = 1;
    [Serialized] private int _hMaxCount = 1;
    [Serialized] private float _viewOffset;
    [Serialized] private AimHelper? _aimHelper;

    private float _zoomFactor = 1f;

    /// <summary>Wires the overlay's pieces when it is built in code rather than loaded.</summary>
    public void Connect(SightLayout layout)
    {
        (_distance, _distanceGroup) = (layout.Distance, layout.DistanceGroup);
        (_windRight, _windLeft, _windGroupRight, _windGroupLeft) = (layout.WindRight, layout.WindLeft, layout.WindGroupRight, layout.WindGroupLeft);
        (_lineRight, _lineLeft) = (layout.LineRight, layout.LineLeft);
        (_indicatorHighlights, _redHints, _greenHints) = (layout.IndicatorHighlights, layout.RedHints, layout.GreenHints);
        (_vGrad, _hGrad, _vGradHalf, _hGradHalf) = (layout.VGrad, layout.HGrad, layout.VGradHalf, layout.HGradHalf);
        (_sightRadius, _vMaxCount, _hMaxCount, _viewOffset) = (layout.SightRadius, layout.VMaxCount, layout.HMaxCount, layout.ViewOffset);
        _aimHelper = layout.AimHelper;
    }

    /// <summary>The zoom in force, from the aiming camera; a new zoom rescales the marks.</summary>
    public float ZoomFactor
    {
        get => _zoomFactor;
        set
        {
            if (value == _zoomFactor) return;
            _zoomFactor = value;
            Wind = LevelController.Instance?.Wind ?? 0f;
        }
    }

    /// <summary>Every zoom-in sets the sight up for the level as it stands.</summary>
    protected override void OnEnable() => UpdateSight();

    protected override void Update()
    {
        UpdateGradElements();
        if (_aimHelperEnabled) UpdateHelper();
    }

    /// <summary>The level's set-up of the sight: which scales show, the weapon they are built for, the helper and the first blink.</summary>
    public void UpdateSight()
    {
        _vGrad?.SetActive(false);
        _hGrad?.SetActive(false);
        _vGradHalf?.SetActive(false);
        _hGradHalf?.SetActive(false);
        if (LevelController.Instance is not { } level) return;
        _windGroupRight?.SetActive(level.Wind > 0f);
        _distanceGroup?.SetActive(level.UseBallistics);
        Weapon = level.PlayerWeapon;
        if (level.ShowAimHelper) ShowHelper = true;
        Wind = level.Wind;
        if (level.HighlightWindDistance) HighlightWindDistance();
        else DisableHighlights();
    }
}
