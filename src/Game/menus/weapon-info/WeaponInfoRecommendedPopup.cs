using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// Opens before a mission whose demands the player's weapon misses. Around the requirement grid
/// it offers what fixes the gap: equip an owned weapon that meets the demands, upgrade, browse
/// the arsenal, or start anyway, which other features may veto. The map holds three of them:
/// a recommended one, a required one and a one-line one that adapts to either case.
/// </summary>
public class WeaponInfoRecommendedPopup : PopupWindow
{
    [Serialized] internal SceneObject? _upgradesButton;
    [Serialized] internal SceneObject? _arsenalButton;
    [Serialized] internal SceneObject? _arsenalButtonLeft;
    [Serialized] internal SceneObject? _equipButton;
    [Serialized] internal SceneObject? _startMissionButton;
    [Serialized] internal Label? _equipButtonLabel;
    [Serialized] internal DialogPopup? _dialogPopup;
    [Serialized] internal string _dialogPopupText = "";
    [Serialized] internal SceneObject? _popupRoot;
    [Serialized] internal bool _required;
    [Serialized] internal SceneObject? _buttonsRoot;
    [Serialized] internal Missions? _missions;
    [Serialized] internal bool _isOneLine;
    [Serialized] internal Label? _labelDescription;
    [Serialized] internal SceneObject? _spriteWarning;
    [Serialized] internal SceneObject? _spriteError;
    [Serialized] internal Button? _updateBoxCol;

    private readonly List<WeaponData.Param> _requireParams =
    [
        WeaponData.Param.Damage, WeaponData.Param.ClipSize, WeaponData.Param.MaxZoom,
        WeaponData.Param.NormalizedStability, WeaponData.Param.Range, WeaponData.Param.ReloadTime,
    ];

    private readonly List<Func<bool>> _startAnywayVetoes = [];
    private UserSelf.Profile? _subscribed;
    private WeaponData? _suggestedWeapon;

    /// <summary>Asked in subscription order before a start anyway; the first false stops it (the handler shows why).</summary>
    public event Func<bool>? OnPressedStartAnywayCallback
    {
        add { if (value is not null) _startAnywayVetoes.Add(value); }
        remove { if (value is not null) _startAnywayVetoes.Remove(value); }
    }

    public WeaponData? SuggestedWeapon => _suggestedWeapon;

    private static WeaponData? Weapon => App.User?.SelectedWeapon;

    private static LevelData? Level => App.User?.Regions.SelectedLevel;

    /// <summary>Even fully upgraded, the selected weapon misses the level's demands.</summary>
    public static bool WeaponNotEnough => Level is { } level && Weapon is { } weapon && level.HasRecommendedWeaponParams(weapon.MaxedParams);

    public static bool WeaponCategoryRequired =>
        Level?.AllowedWeaponCategories is { Count: > 0 } allowed && Weapon is { } weapon && !allowed.Contains(weapon.WeaponCategory);

    /// <summary>The owned weapon that settles a category demand while meeting the parameter demands.</summary>
    public WeaponData? WeaponCategoryRequiredHasWeapon
    {
        get
        {
            if (Level is not { AllowedWeaponCategories: { Count: > 0 } allowed } level || Weapon is not { } weapon
                || allowed.Contains(weapon.WeaponCategory) || App.User is not { } user)
                return null;
            var candidates = new List<WeaponData>();
            foreach (var owned in user.AllWeapons.Owned())
            {
                foreach (var category in allowed)
                {
                    if (category == owned.WeaponCategory && owned.IsTierUsable
                        && CheckAllParamIsEnough(owned.UpgradedParams, level.WeaponRequirements))
                        candidates.Add(owned);
                }
            }
            return HardestHitting(candidates);
        }
    }

    /// <summary>The strongest owned weapon of an allowed category, which the arsenal button opens on.</summary>
    public static WeaponData? WeaponDataHightHasWeapon
    {
        get
        {
            if (Level is not { AllowedWeaponCategories: { Count: > 0 } allowed } || App.User is not { } user) return null;
            if (Weapon is { BlockedUseByTier: true } || WeaponNotEnough) return null;
            return HardestHitting(user.AllWeapons.Owned().Where(w => allowed.Contains(w.WeaponCategory)).ToList());
        }
    }

    /// <summary>Every demanded parameter is met; a demand left at its default asks nothing, and any reload time does.</summary>
    public bool CheckAllParamIsEnough(WeaponData.IParams current, WeaponData.IParams recommended)
    {
        foreach (var param in _requireParams)
        {
            var wanted = recommended.GetParamValue(param);
            if (wanted is null || WeaponData.ParamIsDefault(param, wanted)) continue;
            var have = current.GetParamValue(param);
            if (param == WeaponData.Param.ReloadTime || (have is not null && WeaponData.ParamIsEnough(param, have, wanted))) continue;
            return false;
        }
        return true;
    }

    public void UpdateUI()
    {
        if (_isOneLine) OneLineRule();
        else LegacyRule();
        if (_updateBoxCol is not null) _updateBoxCol.IsEnabled = _upgradesButton is { ActiveSelf: true };
        if (_buttonsRoot is null) return;
        foreach (var layout in _buttonsRoot.GetComponentsInChildren<ChildLayout>(includeInactive: true)) layout.Reposition();
    }

    /// <summary>
    /// The suggestion is owned by construction, but early in the game even an owned weapon may not
    /// be switched to, and the selection would refuse it; then nothing changes.
    /// </summary>
    public void OnEquipWeapon()
    {
        if (App.User is not { } user || _suggestedWeapon is not { } weapon || !user.CanSelectWeapon(weapon)) return;
        user.SelectedWeapon = weapon;
        if (Level is { } level && level.HasRecommendedWeaponParams(weapon.UpgradedParams)) return;
        _missions?.TryStartMission();
        Dismiss();
    }

    public void OnPressedStartAnyway()
    {
        foreach (var veto in _startAnywayVetoes.ToList())
        {
            if (!veto()) return;
        }
        _missions?.StartMission();
    }

    /// <summary>The player leaves the popup for the upgrades screen.</summary>
    public void SendUpgradeEvent() => Analytics.PressedUpgradesFromRecommmended();

    /// <summary>Leaves the arsenal a one-time category to open on: the one that fixes the gap.</summary>
    public void SendArsenalEvent()
    {
        Analytics.PressedArsenalFromRecommended();
        App.tutorialSelectWeaponDataCategory = _suggestedWeapon is { } suggested ? suggested.WeaponCategory
            : WeaponCategoryRequired ? Level!.AllowedWeaponCategories[0]
            : (WeaponDataHightHasWeapon ?? Weapon)?.WeaponCategory ?? WeaponData.Category.None;
    }

    protected override void Awake()
    {
        base.Awake();
        // Built in last, so features that subscribed earlier are asked first.
        _startAnywayVetoes.Add(() => true);
        _subscribed = App.User;
        if (_subscribed is null) return;
        _subscribed.Regions.RegionSelectedLevelChanged += OnSelectedLevelChanged;
        _subscribed.SelectedWeaponChanged += OnSelectedWeaponChanged;
    }

    protected override void OnEnable()
    {
        _popupRoot?.SetActive(true);
        UpdateUI();
        if (_dialogPopup is null || App.User is not { BetterWeaponNeededNotify: false } || !WeaponNotEnough) return;
        _popupRoot?.SetActive(false);
        StartRoutine(ShowDialog(_dialogPopup));
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null || !mySingleton<App>.IsValid) return;
        _subscribed.Regions.RegionSelectedLevelChanged -= OnSelectedLevelChanged;
        _subscribed.SelectedWeaponChanged -= OnSelectedWeaponChanged;
    }

    private static WeaponData? HardestHitting(List<WeaponData> candidates)
    {
        WeaponData? best = null;
        foreach (var weapon in candidates)
        {
            // Later candidates win ties.
            if (best is null || weapon.UpgradedParams.Damage >= best.UpgradedParams.Damage) best = weapon;
        }
        return best;
    }

    private void LegacyRule()
    {
        HideChoices();
        _suggestedWeapon = WeaponCategoryRequiredHasWeapon;
        if (_suggestedWeapon is not null)
        {
            OfferEquip();
            if (_required) _arsenalButtonLeft?.SetActive(true);
            return;
        }
        if (WeaponCategoryRequired)
        {
            _arsenalButton?.SetActive(true);
            return;
        }
        var notEnough = WeaponNotEnough;
        if (_required)
        {
            _upgradesButton?.SetActive(Weapon is not { BlockedUseByTier: true } && !notEnough);
            _arsenalButtonLeft?.SetActive(true);
            return;
        }
        _upgradesButton?.SetActive(!notEnough);
        _arsenalButton?.SetActive(notEnough);
    }

    private void OneLineRule()
    {
        var required = App.User?.IsUpgradeRequired ?? false;
        var notEnough = WeaponNotEnough;
        _suggestedWeapon = WeaponCategoryRequiredHasWeapon;
        if (_labelDescription is not null) _labelDescription.Text = Localization.Get(required ? "RequiredContent" : "RecomendedContent");
        _spriteError?.SetActive(required);
        _spriteWarning?.SetActive(!required);
        HideChoices();
        _startMissionButton?.SetActive(!required);
        if (_suggestedWeapon is not null)
        {
            _arsenalButtonLeft?.SetActive(required);
            OfferEquip();
        }
        else if ((required && notEnough) || WeaponCategoryRequired)
        {
            _arsenalButton?.SetActive(true);
        }
        else if (required)
        {
            _arsenalButtonLeft?.SetActive(true);
            _upgradesButton?.SetActive(true);
        }
        else
        {
            _upgradesButton?.SetActive(!notEnough);
            _arsenalButton?.SetActive(notEnough);
        }
    }

    private void HideChoices()
    {
        _upgradesButton?.SetActive(false);
        _arsenalButton?.SetActive(false);
        _equipButton?.SetActive(false);
        _arsenalButtonLeft?.SetActive(false);
    }

    private void OfferEquip()
    {
        _equipButton?.SetActive(true);
        if (_equipButtonLabel is not null)
        {
            _equipButtonLabel.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("RequiredEquipButton"),
                _suggestedWeapon!.Title, _suggestedWeapon.WeaponCategoryText);
        }
    }

    // Told once per player, and only when no amount of upgrading would save the selected weapon.
    private IEnumerator ShowDialog(DialogPopup dialog)
    {
        dialog.SetInfo(_dialogPopupText, split: true);
        dialog.Show();
        yield return Wait.EndOfFrame;
        while (dialog.SceneObject.ActiveSelf) yield return null;
        _popupRoot?.SetActive(true);
        if (App.User is { } user) user.BetterWeaponNeededNotify = true;
        yield return null;
    }

    private void OnSelectedLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now)
    {
        if (type is not null) UpdateUI();
    }

    private void OnSelectedWeaponChanged(WeaponData? previous, WeaponData? now) => UpdateUI();
}
