using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The PVP lobby, the one window of the menus' PVP screen: the player's PVP card, the arena,
/// world ranking and season reward tabs, the ways to the flag choice, the grade and level tables
/// and a stronger weapon, and the match button. Each opening tells the player what changed since
/// the last visit and hands out what the season owes, one popup after the other.
/// </summary>
public partial class PVPReady : Window
{
    // Colour markup of the damage line: the current value stands out until the weapon is maxed.
    private const string MaxedDamageFormat = "[63D8FFFF]{0}/{1}[-]";
    private const string DamageFormat = "[FF7013FF]{0}[-][63D8FFFF]/{1}[-]";

    [Serialized] internal WindowManager? _contentWindowManager;
    [Serialized] internal Window? _arneaWindow;
    [Serialized] internal Window? _rankWindow;
    [Serialized] internal Window? _rewardWindow;
    [Serialized] internal List<PVPWindowShowButton> _windowShowBtns = [];
    [Serialized] internal PVPRankGradeArnea? _pvpRankGradeArnea;
    [Serialized] internal PVPWorldRankShow? _pvpWorldRankShow;
    [Serialized] internal PVPRewardContent? _pvpRewardContent;
    [Serialized] internal Label? _pvpLevel;
    [Serialized] internal TextureWidget? _pvpLevelTexture;
    [Serialized] internal TextureWidget? _playerNation;
    [Serialized] internal Label? _nationName;
    [Serialized] internal Label? _playerWeaponDamage;
    [Serialized] internal TextureWidget? _playerWeaponTexture;
    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal SceneObject? _equipment;
    [Serialized] internal SceneObject? _upgrades;
    [Serialized] internal Screen? _equipmentScreen;
    [Serialized] internal PVPGradeChangePopup? _gradeChangePopup;
    [Serialized] internal PVPWorldRankRewardPopup? _worldRankRewardPopup;
    [Serialized] internal PVPGradeInfoPopup? _gradeInfoPopup;
    [Serialized] internal PVPLevelInfoPopup? _levelInfoPopup;
    [Serialized] internal GetRewardPopup? _rewardPopup;
    [Serialized] internal BuyWeaponThanks? _weaponShowcase;

    /// <summary>The matching indicator: shown from the match press until the level loads; the back key waits while it shows.</summary>
    public SceneObject? _pvpMatch;

    private PVPWindowShowType _selectWindowShowType;
    private UserSelf.Profile? _user;
    private PVPDataManager? _record;

    public PVPWindowShowType SelectWindowShowType => _selectWindowShowType;

    public void UpdatePlayerInfo()
    {
        if (PVPDataManager.Instance is not { } record) return;
        var level = record.GetPVPPlayLv();
        if (_pvpLevel is not null) _pvpLevel.Text = (level + 1).ToString(CultureInfo.CurrentCulture);
        if (_pvpLevelTexture is not null && CountryManager.GetPVPLevelInfo(level)?._pvpLevelTexture.Load() is { } badge) _pvpLevelTexture.MainTexture = badge;
        var country = record.GetPVPCountry();
        if (_playerNation is not null && CountryManager.GetCountryFlag(country) is { } flag) _playerNation.MainTexture = flag;
        if (_nationName is not null) _nationName.Text = CountryManager.GetCountryName(country);
        if (App.User?.SelectedWeapon is not { } weapon) return;
        if (_playerWeaponDamage is not null) _playerWeaponDamage.Text = DamageText(weapon.UpgradedParams.DamageOutput, weapon.MaxedParams.DamageOutput);
        if (_playerWeaponTexture is not null && weapon.WeaponBook is Engine.UI.Drawing.IUITexture picture) _playerWeaponTexture.MainTexture = picture;
        if (weapon.IsReady)
        {
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
            return;
        }
        weapon.Request();
        if (_weaponDownloadStatus is null) return;
        // The status forgets its listeners once it has told them, so each weapon handed over brings its own.
        _weaponDownloadStatus.OnDownloadDone -= UpdatePlayerInfo;
        _weaponDownloadStatus.OnDownloadDone += UpdatePlayerInfo;
        _weaponDownloadStatus.SelectedWeapon = weapon;
    }

    /// <summary>
    /// The card's damage line: current over maximum in whole points, as the stats panels show them,
    /// the current value marked until the weapon is fully upgraded.
    /// </summary>
    public static string DamageText(float current, float max) => string.Format(CultureInfo.InvariantCulture,
        current >= max ? MaxedDamageFormat : DamageFormat, Whole(current), Whole(max));

    private static string Whole(float value) => MathF.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.CurrentCulture);

    /// <summary>The language changed: the card's country and damage are written again.</summary>
    [ByName]
    public void OnLocalize() => UpdatePlayerInfo();

    public void OnWeaponChanged(WeaponData? oldWeapon, WeaponData? newWeapon) => UpdatePlayerInfo();

    public void SetShowWindow(PVPWindowShowType type)
    {
        _selectWindowShowType = type;
        var window = WindowOf(type);
        if (window is not null) _contentWindowManager?.ShowWindows(new[] { window });
        switch (type)
        {
            case PVPWindowShowType.Arena:
                _pvpRankGradeArnea?.Refresh();
                break;
            case PVPWindowShowType.GlobalRanking:
                _pvpWorldRankShow?.RefreshWorldRanks();
                break;
            case PVPWindowShowType.Rewards:
                _pvpRewardContent?.RefreshRewardDatas();
                break;
        }
        UpdateWindowShowBtns();
    }

    /// <summary>The board answered a score upload while the lobby shows: the open tab asks again for what it lists.</summary>
    public void UpdateScoreCallBack()
    {
        switch (_selectWindowShowType)
        {
            case PVPWindowShowType.Arena:
                _pvpRankGradeArnea?.InitRankGrade();
                break;
            case PVPWindowShowType.GlobalRanking:
                _pvpWorldRankShow?.InitData();
                break;
            case PVPWindowShowType.Rewards:
                if (_rewardWindow is not null) _contentWindowManager?.ShowWindows(new[] { _rewardWindow });
                _pvpRewardContent?.RefreshRewardDatas();
                break;
        }
    }

    [ByName]
    public void OnClickToCountryFlag() => PanelControl.Instance?._pvpCountryFlag?.Show();

    [ByName]
    public void OnClickToGradeInfo()
    {
        if (_gradeInfoPopup is null) return;
        _gradeInfoPopup.Show();
        _gradeInfoPopup.RefreshGradeList();
    }

    [ByName]
    public void OnClickToLevelInfo() => _levelInfoPopup?.Show();

    /// <summary>Leaves for the weapon upgrades, which bring the lobby back when the player closes them.</summary>
    [ByName]
    public void OnClickToWeaponUpgrade()
    {
        var control = Control.Instance;
        Dismiss();
        if (control?._upgrades is { } upgrades) upgrades.BeEnterByPVP = true;
        if (control?._upgradesScreen is { } screen) control.ShowScreen(screen);
    }

    [ByName]
    public void OnClickToEquipment()
    {
        Dismiss();
        if (_equipmentScreen is not null) Control.Instance?.ShowScreen(_equipmentScreen);
    }

    /// <summary>Opens the menus' PVP screen, the lobby's home; nothing outside the menus scene.</summary>
    public static void ShowLobby()
    {
        if (PanelControl.Instance?._pvpScreen is { } screen) Control.Instance?.ShowScreen(screen);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in _windowShowBtns) button.SetClickAction(SetShowWindow);
        _record = PVPDataManager.Instance;
        if (_record is not null) _record.ChangePlayerCountyAC += UpdatePlayerInfo;
        _user = App.User;
        if (_user is not null) _user.SelectedWeaponChanged += OnWeaponChanged;
    }

    protected override void OnEnable()
    {
        App.HasMapPVPTutorials = true;
        App.beTutorialMapPVP = false;
        _pvpMatch?.SetActive(false);
        SetShowWindow(PVPWindowShowType.Arena);
        UpdatePlayerInfo();
        StartRoutine(EnterControl());
        // Every top bar follows the shared view state, so the lobby sets that rather than one bar.
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
        if (PanelControl.Instance is { } registry) registry._screenEnum = ScreenEnum.Arena;
        RecommendedParameters(false);
        SDKInit.SendPVPGrade();
        var equipment = TestController.Instance is { BeUnlockEquipment: true };
        _equipment?.SetActive(equipment);
        _upgrades?.SetActive(!equipment);
    }

    protected override void OnDisable()
    {
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        if (PanelControl.Instance is { } registry) registry._screenEnum = ScreenEnum.Map;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (_weaponDownloadStatus.IsAlive()) _weaponDownloadStatus.OnDownloadDone -= UpdatePlayerInfo;
        if (_record.IsAlive()) _record.ChangePlayerCountyAC -= UpdatePlayerInfo;
        if (_user is not null) _user.SelectedWeaponChanged -= OnWeaponChanged;
    }

    private static void RecommendedParameters(bool shown)
    {
        if (Control.Instance?._upgrades is not { } upgrades) return;
        upgrades.ShowMissionRecommended = shown;
        if (upgrades._weaponInfo is { } info) info.ShowMissionRecommended = shown;
    }

    private Window? WindowOf(PVPWindowShowType type) => type switch
    {
        PVPWindowShowType.Arena => _arneaWindow,
        PVPWindowShowType.GlobalRanking => _rankWindow,
        _ => _rewardWindow,
    };

    private void UpdateWindowShowBtns()
    {
        foreach (var button in _windowShowBtns) button.BeSelect = button._showType == _selectWindowShowType;
    }
}
