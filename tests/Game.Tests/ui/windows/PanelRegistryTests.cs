/*
 * Checks that the fields of PanelControl hold live components once a scene is up. MenusFixture
 * supplies the menus scene for the long list of names, and RoadFixture supplies the level, reached
 * by starting its first mission from the map. Both tests pass field names to AssertFiled, which
 * reads them by reflection from the current PanelControl.Instance.
 */
using Engine.Core;
using Game.Tests.App.Road;
using Game.Tests.Menus;

namespace Game.Tests.UI;

/// <summary>Every shared piece a scene's registry lists is filed, alive, in that scene.</summary>
public sealed class PanelRegistryTests
{
    /// <summary>
    /// The names are plain strings the compiler cannot check, so they must match the public fields
    /// of PanelControl letter for letter, unusual spellings included.
    /// </summary>
    public static TheoryData<string> MenusEntries =>
    [
        "_menuControl", "_topBarUI", "_weaponInfo", "_weaponUpgrades", "popUpManager", "_hub", "_weaponBookScreen", "_pvpScreen",
        "_hubEquipment", "_achievementScreen", "arsenalCategories", "_pvpReady", "quitConfirm", "_buyMoney", "_buyMoneyByMonthly",
        "_loadingView", "_packStore", "_options", "_playerHead", "_playerNamePopup", "_notEnouthEnergy", "_watchUnlimitedEnergy",
        "_giftCoinDiscountPack", "_giftDiamondDiscountPack", "_giftVIPPopup", "_giftStartPackPopup", "_giftMidGamePackPopup",
        "_giftSniperPackPopup", "_giftDailyDiamondPopup", "_giftDailyCoinPopup", "_watchVideoWeaponPopup", "_giftMothlyPack",
        "_sniperCertificatePack", "buyWeaponTanks", "_getRewardPop", "_waitDownloadPopup", "_networkingTips", "_pvpCountryFlag",
        "_pvpGradeInfoPopup", "_pvpLevelInfoPopup", "_pvpGradeChangePopup", "_pvpWorldRankRewardPopup", "_notEnoughPVPEnergyPopup",
        "_treasureBoxPopup", "_treasureBoxRewardPopup", "_buyKey", "_equipmentPanel",
    ];

    /// <summary>
    /// Each name runs as a case with its own menus scene, so one missing entry does not hide the
    /// others.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenusEntries))]
    public void The_menus_registry_files_the_entry(string field)
    {
        using var menus = new MenusFixture();
        AssertFiled(field);
    }

    [Fact]
    public void The_level_registry_files_the_in_mission_screens_and_popups()
    {
        using var road = new RoadFixture();
        road.StartFirstMissionFromMap();

        foreach (var field in new[] { "_screenManager", "_pvpBriefing", "_pvpSettle", "_pvpPlayUserInfoPopup", "_ratingPop" }) AssertFiled(field);
    }

    private static void AssertFiled(string field)
    {
        // GetField finds public fields only. A name that does not exist throws here, before the
        // message below can report it.
        var value = typeof(PanelControl).GetField(field)!.GetValue(PanelControl.Instance!);
        // Null or a value that is not a component fails the pattern, and a destroyed component
        // fails IsAlive.
        Assert.True(value is Component component && component.IsAlive(), field + " is not filed");
    }
}
