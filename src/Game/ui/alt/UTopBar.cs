using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using Framework;

/// <summary>
/// The top bar of the alternative interface scenes: the same figures as the menus' bar, counted
/// towards the profile frame by frame, plus a back button along the panel path. The energy row
/// grows by copying its first slot whenever the maximum outgrows it, and never shrinks. The bar
/// counts only while it is visible: each time it shows, it starts from the profile's values.
/// </summary>
public class UTopBar : Component, IProfileFigures
{
    // The diamonds close their last gap faster than in the menus' bar.
    private const float HardMinRate = 20f;

    public RawImage? _playerHeadIcon;
    public CanvasText? _playerName;
    public CanvasText? _softCurrencyLabel;
    public CanvasText? _hardCurrencyLabel;
    public List<Transform> _energyList = [];
    public CanvasText? _energyRechargeTimeLabel;
    public CanvasText? _xpLevelLabel;
    public CanvasText? _xpLabel;
    public Image? _xpLevelProgress;
    public string _xpLevelText = "";
    public string _xpFormatText = "";
    public string _softCurrencyText = "";
    public string _hardCurrencyText = "";
    public CanvasText? _energyDeltaLabel;
    public int _lowEnergyThreshold;
    public Color _lowEnergyColor = Color.White;
    public UButton? _energyRechargeButton;

    private TopBarUI.Values? _current;
    private bool _firstUpdate = true;
    private UserSelf.Profile? _subscribedProfile;
    private SceneObject?[] _slots = [];
    private SceneObject?[] _points = [];

    public void UpdateUI()
    {
        if (_playerHeadIcon is not null && App.Instance is { HeadIcons.Count: > 0 }
            && App.GetHeadIcon(TournamentManager.HeadIconIndex, 0) is Engine.UI.Drawing.IUITexture icon)
            _playerHeadIcon.Texture = icon;
        if (_playerName is not null) _playerName.Text = TournamentManager.PlayerName;
        if (_current is null || App.User is not { } user) return;

        TopBarUI.SetText(_softCurrencyLabel, _softCurrencyText, EnergyPoints.Round(_current.SoftCurrency));
        TopBarUI.SetText(_hardCurrencyLabel, _hardCurrencyText, EnergyPoints.Round(_current.HardCurrency));
        var level = EnergyPoints.Round(_current.XPLevel);
        TopBarUI.SetText(_xpLevelLabel, _xpLevelText, level);
        var toNext = user.GetXPToNextLevel(level);
        TopBarUI.SetText(_xpLabel, _xpFormatText, EnergyPoints.Round(_current.XP), toNext);
        if (_xpLevelProgress is not null) _xpLevelProgress.FillAmount = _current.XP / toNext;

        var energy = EnergyPoints.Round(_current.Energy);
        GrowSlots(user.MaxEnergy);
        EnergyPoints.Refresh(this, _slots, _points, energy, user.MaxEnergy, _firstUpdate, _lowEnergyThreshold, _lowEnergyColor);
        _firstUpdate = false;
        if (_energyRechargeButton is not null) _energyRechargeButton.Enabled = user.IsTutorialCompleted && energy != user.MaxEnergy;
        EnergyPoints.ShowRecharge(_energyRechargeTimeLabel, energy, user.TimeToNextEnergy);
    }

    public void OnSoftCurrencyChanged(int oldValue, int newValue) => UpdateUI();

    public void OnHardCurrencyChanged(int oldValue, int newValue) => UpdateUI();

    public void OnXPChanged(int oldValue, int newValue) => UpdateUI();

    public void OnXPLevelChanged(int oldValue, int newValue, RewardsData.Info reward) => UpdateUI();

    public void OnEnergyChanged(int oldValue, int newValue)
    {
        if (_firstUpdate) return;
        EnergyPoints.ShowDelta(_energyDeltaLabel, oldValue, newValue);
        UpdateUI();
    }

    public void OnEnergyRechargeTimeChanged()
    {
        if (App.User is { Energy: 0 }) UpdateUI();
    }

    [ByName]
    public void OnClickToBuyEnergy()
    {
        var registry = PanelControl.Instance;
        if (App.User is { IsEnergyFull: true }) registry?._giftVIPPopup?.Show(null, true);
        else registry?._notEnouthEnergy?.Show();
    }

    [ByName]
    public void OnClickToOption() => PanelControl.Instance?._options?.Show();

    [ByName]
    public void OnClickToPlayerHead() => PanelControl.Instance?._playerHead?.Show();

    [ByName]
    public void OnClickToHardStore() => TopBarUI.ShowStore(Menu.PacksStore.Category.HardCurrency);

    [ByName]
    public void OnClickToSoftStore() => TopBarUI.ShowStore(Menu.PacksStore.Category.SoftCurrency);

    [ByName]
    public void OnClickToBack() => AltPanelManager.Instance?.PanelReturn();

    protected override void Awake()
    {
        _subscribedProfile = App.User;
        if (_subscribedProfile is { } user) ProfileFigures.Follow(user, this);
        TournamentManager.OnPlayerHeadChanged += UpdateUI;
        TournamentManager.OnPlayerNameChanged += UpdateUI;
        if (_energyDeltaLabel is not null) _energyDeltaLabel.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        _current = App.User is { } user ? new TopBarUI.Values(user) : null;
        UpdateUI();
    }

    protected override void OnDisable() => _current = null;

    protected override void Update()
    {
        if (_current is null || App.User is not { } user) return;
        if (_current.CountTowards(user, Time.UnscaledDeltaTime, HardMinRate)) UpdateUI();
    }

    protected override void OnDestroy()
    {
        // While the application object is going away its profile and tournament go with it.
        if (!mySingleton<App>.IsValid) return;
        if (_subscribedProfile is { } user) ProfileFigures.Leave(user, this);
        TournamentManager.OnPlayerHeadChanged -= UpdateUI;
        TournamentManager.OnPlayerNameChanged -= UpdateUI;
    }

    // Copies of slot 0 fill the row up to the maximum; the cached rows follow whenever it grew.
    private void GrowSlots(int max)
    {
        if (_energyList.Count == 0) return;
        var first = _energyList[0];
        var grew = _slots.Length != _energyList.Count;
        while (_energyList.Count < max)
        {
            var copy = Instantiate(first.SceneObject, first.Parent, false);
            _energyList.Add(copy.Transform);
            grew = true;
        }
        if (!grew) return;
        // A layout on the row places the copies, which start on slot 0's spot.
        if (first.Parent?.SceneObject.GetComponent<ChildLayout>() is { } layout) layout.RepositionNow = true;
        _slots = [.. _energyList.Select(slot => slot.SceneObject)];
        _points = [.. _energyList.Select(slot => slot.ChildCount > 0 ? slot.GetChild(0).SceneObject : null)];
    }
}
