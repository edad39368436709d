using Menu;

/// <summary>
/// The page id of every screen and popup the page logs name, kept in one table so no two screens
/// share an id. The designer name goes with it for whoever reads the logs.
/// </summary>
public static class ULogPageIds
{
    private static readonly Dictionary<Type, (int Id, string Name)> _pages = new()
    {
        // The menu screens, from 1.
        [typeof(Home)] = (1, "标题"),
        [typeof(Hub)] = (2, "主界面"),
        [typeof(Upgrades)] = (3, "升级"),
        [typeof(Arsenal)] = (4, "武器库"),
        [typeof(ArsenalCategories)] = (5, "武器分类"),
        [typeof(WeaponBooks)] = (6, "武器图鉴"),
        [typeof(HubEquipment)] = (7, "装备入口"),
        [typeof(EquipmentPanel)] = (8, "装备"),
        [typeof(Missions)] = (9, "地图"),
        [typeof(PVPReady)] = (10, "竞技场"),
        [typeof(TimeLimitedEventScreen)] = (11, "限时活动"),
        [typeof(TournamentOverview)] = (12, "锦标赛"),
        [typeof(WantedMenu)] = (13, "通缉"),
        [typeof(AchievementsPanel)] = (14, "成就"),
        // The top-bar popups, from 101.
        [typeof(NotEnoughEnergy)] = (101, "体力不足"),
        [typeof(NotEnoughPVPEnergy)] = (102, "竞技体力不足"),
        [typeof(Options)] = (103, "设置"),
        [typeof(PlayerHeadPopup)] = (104, "玩家头像"),
        [typeof(PacksStore)] = (105, "礼包商店"),
        [typeof(GiftVIPPopup)] = (106, "VIP礼包"),
        [typeof(WatchUnlimitedEnergy)] = (107, "无限体力"),
        // The in-mission screens, from 201.
        [typeof(GameScreen.HUD)] = (201, "战斗"),
        [typeof(GameScreen.Briefing)] = (202, "任务简报"),
        [typeof(GameScreen.Paused)] = (203, "暂停"),
        [typeof(GameScreen.LostMission)] = (204, "失败结算"),
        [typeof(GameScreen.WinChooser)] = (205, "胜利结算"),
        [typeof(GameScreen.Lottery)] = (206, "抽奖"),
        [typeof(PVPBriefing)] = (207, "竞技简报"),
        [typeof(GameScreen.PVPSettle)] = (208, "竞技结算"),
    };

    /// <summary>The id and designer name of a screen type; none for a screen the logs do not name.</summary>
    public static (int Id, string Name)? Of(Type screen) => _pages.TryGetValue(screen, out var page) ? page : null;
}
