using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// Works towards a free weapon by videos: the first video weapon not yet owned, its progress to
/// the goal, and every video's own pay. The video that reaches the goal shows that pay, then grants
/// the weapon; the popup then moves on to the second weapon, or closes once both are owned.
/// </summary>
public class WatchVideoWeaponPopup : PopupWindow
{
#pragma warning disable IDE1006 // the designer's own field names
    public string watchProgressTipStr = "VideoWeaponProgressTip";
    public string watchExtraTipStr = "VideoWeaponExtraTip";
    public Label? watchProgressTip;
    public Label? watchExtraTip;
    public Label? watchProgressNum;
    public ProgressBar? watchProgressBar;
#pragma warning restore IDE1006
    public WeaponShowUI? _weaponShow;
    public GetRewardPopup? _getRewardPop;
    public BuyWeaponThanks? _buyWeaponThanks;

    private WeaponData? _weapon;
    private WatchVideoType _watchVideoType;

    /// <summary>The weapon on offer.</summary>
    public WeaponData? Weapon => _weapon;

    public WatchVideoType WatchVideoType => _watchVideoType;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var ads = ADControl.instance;
        _watchVideoType = WatchVideoType.Weapon_SSG_69;
        if (ads.GetWatchVideoConfig(_watchVideoType)?._weaponData is { Owned: true }) _watchVideoType = WatchVideoType.Weapon_FlintLock;
        if (ads.GetWatchVideoConfig(_watchVideoType) is not { _weaponData: { Owned: false } weapon } config)
        {
            Dismiss();
            return;
        }
        _weapon = weapon;
        var (shown, limit) = (config.saveShowTimes, config.MaxShowTimes);
        if (watchProgressBar is not null) watchProgressBar.Value = limit == 0 ? 0f : (float)shown / limit;
        if (watchProgressNum is not null) watchProgressNum.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", shown, limit);
        if (watchProgressTip is not null) watchProgressTip.Text = Localization.Format(watchProgressTipStr, limit - shown);
        var pay = config.rewardItemDatas.Count > 0 ? config.rewardItemDatas[0].count : 0;
        if (watchExtraTip is not null) watchExtraTip.Text = Localization.Format(watchExtraTipStr, pay.ToString("D2", CultureInfo.CurrentCulture));
        _weaponShow?.SetWeapon(weapon);
        _weaponShow?.SetParentPopup(this);
    }

    [ByName]
    public void OnClickToWatch() =>
        ADControl.instance.SetControlWatchVideo(_watchVideoType, WatchVideoSite.FreeWeaponScreen, false, OnWatched, false, true);

    [ByName]
    public void OnClickToClose()
    {
        Dismiss();
        DoClose();
    }

    /// <summary>Closing without the weapon lowers the player's video score.</summary>
    public override void DoClose() => UserAppraiseScoreManager.UpdateUserScore(ScoreType.Video, 0, true, false);

    private void OnWatched(bool success)
    {
        if (!success) return;
        var ads = ADControl.instance;
        if (ads.CheckWatchVideoShowTimeOver(_watchVideoType) && _weapon is { } weapon)
        {
            var lines = ads.GetWatchVideoReward(_watchVideoType);
            if (_getRewardPop is { } rewards) rewards.Show(lines, () => GrantWeapon(weapon), true, false, false, false);
            else GrantWeapon(weapon);
        }
        UpdateUI();
    }

    private void GrantWeapon(WeaponData weapon)
    {
        weapon.BuyApply(1);
        App.SaveGame();
        Dismiss();
        _buyWeaponThanks?.Show(weapon, weapon.Title, "", true, null, false);
    }
}
