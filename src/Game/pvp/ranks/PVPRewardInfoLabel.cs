using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>One line of the season rewards: the places it covers, what it pays, the reward weapon when there is one, and the player who holds the place now.</summary>
public class PVPRewardInfoLabel : Component
{
    // Pistols are small beside the rifles; their view shows them larger.
    private const float PistolScale = 1.5f;

    [Serialized] internal Label? _rankNum;
    [Serialized] internal Grid? _rewardContentGrid;
    [Serialized] internal SceneObject? _rewardDiamonds;
    [Serialized] internal SceneObject? _rewardCoins;
    [Serialized] internal SceneObject? _rewardGoldKey;
    [Serialized] internal Label? _rewardDiamondsNum;
    [Serialized] internal Label? _rewardCoinsNum;
    [Serialized] internal Label? _rewardKeysNum;
    [Serialized] internal PVPPlayerInfoLabel? _playerInfo;
    [Serialized] internal SceneObject? _playerInfoShow;
    [Serialized] internal WeaponShowContent? _weaponShowContent;
    [Serialized] internal TextureWidget? _weaponPicture;

    internal RankRewardData? _rewardData;

    public RankRewardData? RewardData => _rewardData;

    public void RefreshRewardInfo(RankRewardData data)
    {
        _rewardData = data;
        if (_rankNum is not null) _rankNum.Text = RangeText(data._rankMin, data._rankMax);
        Amount(_rewardDiamonds, _rewardDiamondsNum, data.RewardHardAmount);
        Amount(_rewardCoins, _rewardCoinsNum, data.RewardSoftAmount);
        Amount(_rewardGoldKey, _rewardKeysNum, data.RewardGoleKeyAmount);
        if (data._rewardWeaponData is { } weapon && _weaponShowContent is not null)
        {
            _weaponShowContent.RefreshWeapon(weapon);
            _weaponShowContent.SetWeaponScale(weapon.WeaponCategory == WeaponData.Category.Pistol ? PistolScale : 1f);
            if (_weaponPicture is not null && weapon.WeaponBook is Engine.UI.Drawing.IUITexture picture) _weaponPicture.MainTexture = picture;
        }
        _rewardContentGrid?.Reposition();
    }

    /// <summary>The places a row covers: one place, a range, or an open end from its first place on.</summary>
    public static string RangeText(int rankMin, int rankMax)
    {
        if (rankMax == rankMin) return rankMin.ToString(CultureInfo.CurrentCulture);
        if (rankMax == -1) return string.Format(CultureInfo.CurrentCulture, Localization.Get("RewardRankRangeOut"), rankMin);
        return string.Format(CultureInfo.CurrentCulture, Localization.Get("RewardRankRange"), rankMin, rankMax);
    }

    public void RefreshPlayer(PVPUser? pvpUser)
    {
        _playerInfoShow?.SetActive(pvpUser is not null);
        if (pvpUser is not null) _playerInfo?.RefreshPlayerInfo(pvpUser);
    }

    /// <summary>Shows the reward weapon in the arsenal, whose back returns to the lobby.</summary>
    [ByName]
    public void OnClickToWeapon()
    {
        if (_rewardData?._rewardWeaponData is not { } weapon || Menu.Control.Instance is not { } control) return;
        if (control.ArsenalScreen is { } screen) control.ShowScreen(screen);
        if (control.ArsenalScreen?.GetComponent<Menu.Arsenal>() is { } arsenal)
        {
            arsenal.ShowSpecial = weapon.IsSpecial;
            arsenal.SelectedCategory = weapon.WeaponCategory;
            arsenal.SelectedWeapon = weapon;
            arsenal.BeEnterByPVP = true;
        }
        PanelControl.Instance?._pvpReady?.Dismiss();
    }

    private static void Amount(SceneObject? line, Label? amount, int value)
    {
        line?.SetActive(value != 0);
        // A plain grouped number: the icon beside it says whether it counts diamonds, coins or keys.
        if (amount is not null) amount.Text = value.ToString("N0", CultureInfo.CurrentCulture);
    }
}
