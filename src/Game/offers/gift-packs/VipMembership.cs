using Engine;

/// <summary>
/// VIP is one membership however the player came by it: the store's VIP pack and the VIP offer sell
/// it on the same pay item, and enough VIP videos earn it too. Every route asks <see cref="Owned"/>,
/// so whichever one bought it, none offers it again.
/// </summary>
public static class VipMembership
{
    /// <summary>VIP is had, by a purchase through either route or by the VIP videos.</summary>
    public static bool Owned => BoughtInStore || (App.Offers?.HasBought(GiftPackKind.VIP) ?? false) || EarnedByVideos;

    /// <summary>
    /// The VIP videos that earn the membership: the video counter's cap, since counting past it means
    /// nothing. None without a profile.
    /// </summary>
    public static int VideosNeeded => App.Instance?.UserProfileData.VipVideoCountItem.MaxQuantity ?? 0;

    /// <summary>The VIP videos watched so far.</summary>
    public static int VideosWatched => App.User?.VipVideoCount ?? 0;

    public static bool EarnedByVideos => VideosNeeded > 0 && VideosWatched >= VideosNeeded;

    /// <summary>Counts a watched VIP video; the one that reaches the goal starts the membership. True when it did.</summary>
    public static bool CountVideo()
    {
        if (App.User is not { } user || Owned) return false;
        user.VipVideoCount = VideosWatched + 1;
        if (!EarnedByVideos)
        {
            App.SaveGame();
            return false;
        }
        Log.Info("VIP: earned by " + VideosWatched + " videos");
        Started(AppDateTime.UtcNow);
        App.SaveGame();
        return true;
    }

    /// <summary>What starting VIP changes elsewhere: the membership's date and the hub's VIP button.</summary>
    public static void Started(DateTime now)
    {
        App.VIPBuyDateTime = DateTime.SpecifyKind(now, DateTimeKind.Utc);
        Menu.Hub.hub?.HideVip();
    }

    private static bool BoughtInStore => App.User?.VIP is { } pack && App.Store is { } store && store.PurchaseCount(pack) > 0;
}
