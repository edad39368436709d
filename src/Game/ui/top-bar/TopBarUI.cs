/*
 * Draws the profile's figures from a private copy, _current, that trails the real values. OnEnable
 * fills the copy, Update counts it towards the profile, and UpdateUI writes it to the labels and
 * points. Profile events mostly just ask for a redraw. The lock, its snapshot and the view state
 * are static, so they act on every bar, while each bar keeps its own copy and its own applied
 * view. Awake subscribes to the events and OnDestroy must take the bar off them again.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Framework;

/// <summary>
/// The menus' top bar: avatar and nickname, coins, diamonds, XP level and progress, and the energy
/// row with its countdowns. Its numbers count towards the profile's frame by frame; other screens
/// freeze them with <see cref="Locked"/> while a reward plays, and swap the energy row for the PVP
/// bar with <see cref="ViewState"/>.
/// </summary>
public partial class TopBarUI : Component, IProfileFigures
{
    /// <summary>
    /// Diamonds per second at the slowest. A gap of 300 starts at 300 a second, but one of 50
    /// closes at 100 a second, in half a second.
    /// </summary>
    private const float HardMinRate = 100f;

    private static readonly RunValue<bool> _locked = new(false);
    private static readonly RunValue<CurrentTopBarViewState> _viewState = new(CurrentTopBarViewState.Default);
    /// <summary>
    /// Null when not locked, and also when the lock was set without a user.
    /// </summary>
    private static readonly RunValue<Values?> _lockedValues = new(null);

    public Panel? _panelDepth;
    public TextureWidget? _playerHeadIcon;
    public Label? _playerName;
    public Label? _softCurrencyLabel;
    public Label? _hardCurrencyLabel;
    public SceneObject? _nomalEnergyUI;
    public TopEnergyUI? _pvpEnergyUI;
    /// <summary>
    /// Frames and points share an index: the frame shows below the maximum, the point below the
    /// current energy.
    /// </summary>
    public SceneObject?[] _energyList = [];
    public SceneObject?[] _energySprites = [];
    public Label? _energyRechargeTimeLabel;
    public Label? _unlimitedEnergyTimeLabel;
    public Label? _xpLevelLabel;
    public Label? _xpLabel;
    public ProgressBar? _xpLevelProgress;
    public string _xpLevelText = "";
    public string _xpFormatText = "";
    public string _softCurrencyText = "";
    public string _hardCurrencyText = "";
    public Label? _energyDeltaLabel;
    /// <summary>
    /// Energy must be above this to look normal: with 1, one point is tinted low and two are white.
    /// </summary>
    public int _lowEnergyThreshold;
    public Color _lowEnergyColor = Color.White;
    public Button? _energyRechargeButton;

    /// <summary>
    /// Null until OnEnable finds a profile or a locked snapshot. Until then UpdateUI writes only
    /// the picture and the name.
    /// </summary>
    private Values? _current;
    /// <summary>
    /// While true, points switch without their leave animation and energy events are ignored. Only
    /// a redraw in the Default view clears it, so it stays true in the Tournament view.
    /// </summary>
    private bool _firstUpdate = true;

    // Each bar remembers the view it last applied, so every live bar follows a change, not only the first to step.
    private CurrentTopBarViewState _appliedViewState;
    /// <summary>
    /// Kept so that OnDestroy leaves the profile that was followed, even if App.User is another one
    /// by then.
    /// </summary>
    private UserSelf.Profile? _subscribedProfile;

    /// <summary>Freezes every bar's numbers on a snapshot of the profile taken when set.</summary>
    public static bool Locked
    {
        get => _locked.Value;
        set
        {
            // Locking again while locked keeps the first snapshot, so the numbers from before the
            // reward are not lost.
            if (_locked.Value == value) return;
            _locked.Value = value;
            // Bars already open just stop counting where they are. The snapshot serves those
            // enabled during the lock.
            _lockedValues.Value = value && App.User is { } user ? new Values(user) : null;
        }
    }

    public static CurrentTopBarViewState ViewState
    {
        get => _viewState.Value;
        // Only stores the value. Each live bar compares it with its own applied view in its next
        // Update.
        set => _viewState.Value = value;
    }

    public int Depth
    {
        set
        {
            if (_panelDepth is not null) _panelDepth.Depth = value;
        }
    }

    public int SortOrders
    {
        set
        {
            if (_panelDepth is not null) _panelDepth.SortingOrder = value;
        }
    }

    /// <summary>
    /// Changes this bar only and leaves ViewState alone, so a state that differs from it lasts
    /// until the next Update.
    /// </summary>
    public void ChangeTopBarViewState(CurrentTopBarViewState state)
    {
        _firstUpdate = true;
        _appliedViewState = state;
        var tournament = state == CurrentTopBarViewState.Tournament;
        _nomalEnergyUI?.SetActive(!tournament);
        _pvpEnergyUI?.SceneObject.SetActive(tournament);
        UpdateUI();
    }

    /// <summary>
    /// Counting numbers come from _current, but the energy cap, the XP needed and the countdowns
    /// are read straight from the profile.
    /// </summary>
    public void UpdateUI()
    {
        // Without any avatar configured the lookup has no picture to fall back on.
        if (_playerHeadIcon is not null && App.Instance is { HeadIcons.Count: > 0 }
            && App.GetHeadIcon(TournamentManager.HeadIconIndex, 0) is Engine.UI.Drawing.IUITexture icon)
            _playerHeadIcon.MainTexture = icon;
        if (_playerName is not null) _playerName.Text = TournamentManager.PlayerName;
        if (_current is null || App.User is not { } user) return;

        SetText(_softCurrencyLabel, _softCurrencyText, EnergyPoints.Round(_current.SoftCurrency));
        SetText(_hardCurrencyLabel, _hardCurrencyText, EnergyPoints.Round(_current.HardCurrency));
        // The XP needed is looked up for the level on display, so level and progress match while
        // the level is still counting.
        var level = EnergyPoints.Round(_current.XPLevel);
        SetText(_xpLevelLabel, _xpLevelText, level);
        var toNext = user.GetXPToNextLevel(level);
        SetText(_xpLabel, _xpFormatText, EnergyPoints.Round(_current.XP), toNext);
        // Uses the unrounded XP so the bar glides: 30 of 120 gives 0.25.
        if (_xpLevelProgress is not null) _xpLevelProgress.Value = _current.XP / toNext;
        // The row is hidden in the Tournament view, where TopEnergyUI has its own labels and
        // points.
        if (ViewState != CurrentTopBarViewState.Default) return;

        var energy = EnergyPoints.Round(_current.Energy);
        EnergyPoints.Refresh(this, _energyList, _energySprites, energy, user.MaxEnergy, _firstUpdate, _lowEnergyThreshold, _lowEnergyColor);
        _firstUpdate = false;
        // Compares the energy on display, so the button can stay enabled until the count reaches
        // the cap.
        if (_energyRechargeButton is not null) _energyRechargeButton.IsEnabled = user.IsTutorialCompleted && energy != user.MaxEnergy;
        EnergyPoints.ShowRecharge(_energyRechargeTimeLabel, energy, user.TimeToNextEnergy);
        var unlimited = UnlimitedEnergy.Instance;
        EnergyPoints.ShowUnlimited(_unlimitedEnergyTimeLabel, unlimited?.CheckInUnlimitedEnergy() == true, unlimited?.UnlimitEnergyTimeSpan ?? TimeSpan.Zero);
    }

    /// <summary>
    /// The delta appears at once and the points follow: from 4 to 2 the text reads -2, while the
    /// count takes 0.4 seconds at 5 points a second.
    /// </summary>
    public void OnEnergyChanged(int oldValue, int newValue)
    {
        if (_firstUpdate) return;
        EnergyPoints.ShowDelta(_energyDeltaLabel, oldValue, newValue);
        UpdateUI();
    }

    public void OnEnergyRechargeTimeChanged()
    {
        var unlimited = UnlimitedEnergy.Instance;
        // Redraws only when a countdown may be showing, that is at zero energy or during unlimited
        // energy of either kind.
        if (App.User is { Energy: 0 } || unlimited?.CheckInUnlimitedEnergy() == true || unlimited?.CheckInUnlimitedPVPEnergy() == true)
            UpdateUI();
    }

    /// <summary>
    /// The arguments go unused, because the redraw shows _current, which Update moves.
    /// </summary>
    public void OnSoftCurrencyChanged(int oldValue, int newValue) => UpdateUI();

    public void OnHardCurrencyChanged(int oldValue, int newValue) => UpdateUI();

    public void OnXPChanged(int oldValue, int newValue) => UpdateUI();

    public void OnXPLevelChanged(int oldValue, int newValue, RewardsData.Info reward) => UpdateUI();

    public void HeadIconChanged() => UpdateUI();

    /// <summary>The language changed: the format texts and the offline note are written again.</summary>
    [ByName]
    public void OnLocalize() => UpdateUI();

    /// <summary>
    /// The first match wins: the unlimited offer, then the VIP gift when energy is full, then the
    /// not-enough popup. A missing registry or popup makes the click do nothing.
    /// </summary>
    [ByName]
    public void OnClickToBuyEnergy()
    {
        var registry = PanelControl.Instance;
        if (UnlimitedEnergy.Instance?.CheckCanUnlimitedEnergy() == true) registry?._watchUnlimitedEnergy?.Show(false);
        else if (App.User is { IsEnergyFull: true }) registry?._giftVIPPopup?.Show(null, true);
        else registry?._notEnouthEnergy?.Show();
    }

    /// <summary>
    /// Same order for PVP energy; true asks the shared unlimited popup for its PVP form.
    /// </summary>
    [ByName]
    public void OnClickToBuyPVPEnergy()
    {
        var registry = PanelControl.Instance;
        if (UnlimitedEnergy.Instance?.CheckCanUnlimitedPVPEnergy() == true) registry?._watchUnlimitedEnergy?.Show(true);
        else if (App.User is { IsPVPEnergyFull: true }) registry?._giftVIPPopup?.Show(null, true);
        else registry?._notEnoughPVPEnergyPopup?.Show();
    }

    [ByName]
    public void OnClickToOption() => PanelControl.Instance?._options?.Show();

    [ByName]
    public void OnClickToPlayerHead() => PanelControl.Instance?._playerHead?.Show();

    [ByName]
    public void OnClickToHardStore() => ShowStore(Menu.PacksStore.Category.HardCurrency);

    [ByName]
    public void OnClickToSoftStore() => ShowStore(Menu.PacksStore.Category.SoftCurrency);

    protected override void Awake()
    {
        _subscribedProfile = App.User;
        if (_subscribedProfile is { } user) ProfileFigures.Follow(user, this);

        TournamentManager.OnPlayerHeadChanged += HeadIconChanged;
        TournamentManager.OnPlayerNameChanged += HeadIconChanged;
        UnlimitedEnergy.UnlimitedEnergyTimeChanged += OnEnergyRechargeTimeChanged;
        // Hides the delta until an energy change restarts its fade.
        if (_energyDeltaLabel is not null) _energyDeltaLabel.Alpha = 0f;
        ChangeTopBarViewState(ViewState);
    }

    protected override void OnEnable()
    {
        // Starts from the current figures, so changes made while the bar was disabled are not
        // counted up. The snapshot is copied because each bar moves its own numbers after the
        // lock.
        _current = Locked ? _lockedValues.Value?.Copy() : App.User is { } user ? new Values(user) : null;
        UpdateUI();
    }

    protected override void Start() => UpdateUI();

    protected override void Update()
    {
        // Comes before the lock test, so the view can change while the numbers are frozen.
        if (_appliedViewState != ViewState) ChangeTopBarViewState(ViewState);
        if (Locked || _current is null || App.User is not { } user) return;
        // Unscaled time keeps the count running while the game is paused.
        if (_current.CountTowards(user, Time.UnscaledDeltaTime, HardMinRate)) UpdateUI();
    }

    protected override void OnDestroy()
    {
        // While the application object is going away its profile and tournament go with it.
        if (mySingleton<App>.IsValid)
        {
            if (_subscribedProfile is { } user) ProfileFigures.Leave(user, this);

            TournamentManager.OnPlayerHeadChanged -= HeadIconChanged;
            TournamentManager.OnPlayerNameChanged -= HeadIconChanged;
        }

        // Stands outside the check because this static event does not depend on the application
        // object and would keep calling a destroyed bar.
        UnlimitedEnergy.UnlimitedEnergyTimeChanged -= OnEnergyRechargeTimeChanged;
    }

    internal static void ShowStore(Menu.PacksStore.Category category)
    {
        if (PanelControl.Instance?._packStore is not { } store) return;
        // The store is shown before its category is chosen.
        store.Show();
        store.SelectCategory(category);
    }

    internal static void SetText(Label? label, string formatKey, params object[] args)
    {
        // The key gives a localized format and the arguments fill its places in order; XP passes
        // the amount, then the amount needed.
        if (label is not null) label.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(formatKey), args);
    }
}
