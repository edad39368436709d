using Menu;

/// <summary>
/// The page id of every screen and popup the page logs name, kept in one table so no two screens
/// share an id. The designer name goes with it for whoever reads the logs.
/// </summary>
public static class ULogPageIds
{
    private static readonly Dictionary<Type, (int Id, string Name)> _pages = new()
    {
        [typeof(NotEnoughEnergy)] = (101, "体力不足"),
        [typeof(NotEnoughPVPEnergy)] = (102, "竞技体力不足"),
        [typeof(Options)] = (103, "设置"),
        [typeof(PlayerHeadPopup)] = (104, "玩家头像"),
        [typeof(PacksStore)] = (105, "礼包商店"),
        [typeof(GiftVIPPopup)] = (106, "VIP礼包"),
        [typeof(WatchUnlimitedEnergy)] = (107, "无限体力"),
    };

    /// <summary>The id and designer name of a screen type; none for a screen the logs do not name.</summary>
    public static (int Id, string Name)? Of(Type screen) => _pages.TryGetValue(screen, out var page) ? page : null;
}
