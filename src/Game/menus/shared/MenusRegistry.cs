using Engine.Core;
using Menu;

/// <summary>
/// Files in the menus' registry the shared pieces other builders made, and builds the store's
/// shortfall popups and the discount packs over everything built before them, so a shortfall met
/// inside another popup (keys in the treasure box, diamonds for keys) opens on top of it.
/// </summary>
internal static class MenusRegistry
{
    public static void Fill(PanelControl registry, Transform popups, Hub hub, Upgrades upgrades, ArsenalCategories? categories)
    {
        (registry._weaponInfo, registry._weaponUpgrades, registry.arsenalCategories) = (hub._weaponInfo, upgrades, categories);
        (registry._giftMothlyPack, registry._sniperCertificatePack) = (hub._giftMonthlyPopup, hub._sniperCertificatePopup);
        (registry._giftDailyDiamondPopup, registry._giftDailyCoinPopup) = (hub._giftDailyDiamondPopup, hub._giftDailyCoinPopup);
        (registry._watchVideoWeaponPopup, registry.buyWeaponTanks) = (hub._watchVideoWeaponPopup, hub._watchVideoWeaponPopup?._buyWeaponThanks);
        registry._treasureBoxRewardPopup = registry._treasureBoxPopup?._rewardPopup;
        if (registry._pvpReady is { } lobby)
        {
            (registry._pvpGradeInfoPopup, registry._pvpLevelInfoPopup) = (lobby._gradeInfoPopup, lobby._levelInfoPopup);
            (registry._pvpGradeChangePopup, registry._pvpWorldRankRewardPopup) = (lobby._gradeChangePopup, lobby._worldRankRewardPopup);
        }

        registry._buyKey = CurrencyPopupsLayout.Key(popups);
        registry._buyMoney = CurrencyPopupsLayout.Money(popups);
        registry._buyMoneyByMonthly = CurrencyPopupsLayout.DailyPacks(popups, hub._getRewardPopup!);
        registry._giftCoinDiscountPack = MenusPopups.Offer<GiftCoinDiscountPackPopup>(popups, "GiftCoinDiscountPackTitle");
        registry._giftDiamondDiscountPack = MenusPopups.Offer<GiftDiamondDiscountPackPopup>(popups, "GiftDiamondDiscountPackTitle");
    }
}
