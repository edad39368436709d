/*
 * Draws one energy kind from a counted copy of the profile's numbers, so changes run up or down
 * instead of jumping. Awake subscribes to the events of the kind chosen by bePVPEnergy, and
 * OnEnable makes the copy in _current. Update then moves that copy towards the live profile and
 * calls UpdateUI, the one place that redraws, whenever it moved. Until an enable finds a user,
 * _current stays null and both methods return early.
 */
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>One kind of energy alone, normal or PVP, as points with its countdown; it follows neither the top bar's lock nor its view.</summary>
public partial class TopEnergyUI : Component
{
    /// <summary>
    /// Points per second of unscaled time: a 0.02 s frame gives a step of 0.1.
    /// </summary>
    private const float PointRate = 5f;

    public bool bePVPEnergy;
    public SceneObject?[] _energyList = [];
    public SceneObject?[] _energySprites = [];
    public Label? _energyRechargeTimeLabel;
    public Label? _unlimitedEnergyTimeLabel;
    public Label? _energyDeltaLabel;
    public int _lowEnergyThreshold;
    public Color _lowEnergyColor = Color.White;
    public Button? _energyRechargeButton;

    private Values? _current;
    /// <summary>
    /// Stays true until UpdateUI first gets past its guard, and holds back the delta label until
    /// then.
    /// </summary>
    private bool _firstUpdate = true;
    private UserSelf.Profile? _subscribedProfile;

    /// <summary>The language changed: the offline note is written again.</summary>
    [ByName]
    public void OnLocalize() => UpdateUI();

    public void UpdateUI()
    {
        if (_current is null || App.User is not { } user) return;
        // The amount is the counted copy, rounded, while the maximum is read live from the
        // profile. The recharge button below compares these two, so it can stay enabled during a
        // count although the profile is already full.
        var energy = EnergyPoints.Round(bePVPEnergy ? _current.PVPEnergy : _current.Energy);
        var max = bePVPEnergy ? user.MaxPVPEnergy : user.MaxEnergy;
        EnergyPoints.Refresh(this, _energyList, _energySprites, energy, max, _firstUpdate, _lowEnergyThreshold, _lowEnergyColor);
        _firstUpdate = false;
        if (_energyRechargeButton is not null) _energyRechargeButton.IsEnabled = user.IsTutorialCompleted && energy != max;
        EnergyPoints.ShowRecharge(_energyRechargeTimeLabel, energy, bePVPEnergy ? user.TimeToNextPVPEnergy : user.TimeToNextEnergy);
        var unlimited = UnlimitedEnergy.Instance;
        var running = bePVPEnergy ? unlimited?.CheckInUnlimitedPVPEnergy() == true : unlimited?.CheckInUnlimitedEnergy() == true;
        // Without an UnlimitedEnergy instance the label gets "not running" and zero time.
        var left = unlimited is null ? TimeSpan.Zero : bePVPEnergy ? unlimited.UnlimitPVPEnergyTimeSpan : unlimited.UnlimitEnergyTimeSpan;
        EnergyPoints.ShowUnlimited(_unlimitedEnergyTimeLabel, running, left);
    }

    public void OnEnergyChanged(int oldValue, int newValue)
    {
        if (_firstUpdate) return;
        EnergyPoints.ShowDelta(_energyDeltaLabel, oldValue, newValue);
        UpdateUI();
    }

    public void OnEnergyRechargeTimeChanged()
    {
        // Tests the profile's own energy, not the counted copy; at any value but 0 a countdown
        // change causes no redraw here.
        if (App.User is { } user && (bePVPEnergy ? user.PVPEnergy : user.Energy) == 0) UpdateUI();
    }

    [ByName]
    public void OnClickToBuyEnergy()
    {
        var registry = PanelControl.Instance;
        // With no user this is false, so the click leads to the not-enough popup of the chosen
        // kind.
        var full = App.User is { } user && (bePVPEnergy ? user.IsPVPEnergyFull : user.IsEnergyFull);
        if (full) registry?._giftVIPPopup?.Show(null, true);
        else if (bePVPEnergy) registry?._notEnoughPVPEnergyPopup?.Show();
        else registry?._notEnouthEnergy?.Show();
    }

    protected override void Awake()
    {
        // Kept so that OnDestroy unsubscribes from this same profile even if App.User has changed
        // since.
        _subscribedProfile = App.User;
        if (_subscribedProfile is { } user)
        {
            if (bePVPEnergy)
            {
                user.PVPEnergyChanged += OnEnergyChanged;
                user.PVPEnergyRechargeTimeChanged += OnEnergyRechargeTimeChanged;
            }
            else
            {
                user.EnergyChanged += OnEnergyChanged;
                user.EnergyRechargeTimeChanged += OnEnergyRechargeTimeChanged;
            }
        }

        if (_energyDeltaLabel is not null) _energyDeltaLabel.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        // An existing copy survives disabling, so after a re-enable the count goes on from the
        // last shown number.
        if (App.User is { } user) _current ??= new Values(user);
        UpdateUI();
    }

    protected override void Start() => UpdateUI();

    protected override void Update()
    {
        if (_current is null || App.User is not { } user) return;
        var step = PointRate * Time.UnscaledDeltaTime;
        var moved = bePVPEnergy
            ? EnergyPoints.Approach(ref _current.PVPEnergy, user.PVPEnergy, step)
            : EnergyPoints.Approach(ref _current.Energy, user.Energy, step);
        if (moved) UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (!Framework.mySingleton<App>.IsValid || _subscribedProfile is not { } user) return;
        // Both pairs: the kind could have been switched on the object after it subscribed.
        user.PVPEnergyChanged -= OnEnergyChanged;
        user.PVPEnergyRechargeTimeChanged -= OnEnergyRechargeTimeChanged;
        user.EnergyChanged -= OnEnergyChanged;
        user.EnergyRechargeTimeChanged -= OnEnergyRechargeTimeChanged;
    }
}
