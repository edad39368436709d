namespace Menu;

public partial class BuyPanel
{
    /// <summary>Delivers the item's pending order, if any; the callback hears whether one was delivered.</summary>
    public void Deliver(Action<bool>? callback)
    {
        var order = _item is not null ? App.Store?.GetPendingOrderForItem(_item) : null;
        if (order is not null) App.Store!.DeliverOrder(order);
        callback?.Invoke(order is not null);
        if (order is not null) Refresh();
    }

    /// <summary>
    /// One level of a part for a watched video: each part once a day, while the day's count lasts.
    /// The part is noted and the count taken when the video starts, so a second tap cannot start another.
    /// Without a store video in the video list there is nothing to play; the publisher's tip says so.
    /// </summary>
    public void UpgradeByVideo(Action<bool>? callback)
    {
        var data = DataManager.Instance;
        if (ADControl.instance.GetWatchVideoConfig(WatchVideoType.StoreFreeDiamonds) is null)
        {
            UPanelManager.Instance?.ShowTips(ADControl.NotConfiguredTip);
            callback?.Invoke(false);
            return;
        }
        if (_item is not WeaponData.UpgradablePart part || !part.CanBuyApply(1) || !CanUpgradeByVideo(part.PartName))
        {
            callback?.Invoke(false);
            return;
        }
        var done = UPlayerUtils.GetString(DataManager.UpgradeEquipentNameKey, "");
        UPlayerUtils.Save(DataManager.UpgradeEquipentNameKey, done + "|" + part.PartName);
        data.UpgradsByLookVideoTimes--;
        ADControl.instance.SetWatchVideo(VideoUpgradeSite, success =>
        {
            if (success)
            {
                part.BuyApply(1);
                App.SaveGame();
                Refresh();
            }
            callback?.Invoke(success);
        }, true);
    }

    /// <summary>Whether the part may still be upgraded by video today.</summary>
    public static bool CanUpgradeByVideo(string partName) =>
        DataManager.Instance.UpgradsByLookVideoTimes > 0
        && !UPlayerUtils.GetString(DataManager.UpgradeEquipentNameKey, "").Split('|').Contains(partName, StringComparer.Ordinal);

    private const int VideoUpgradeSite = (int)WatchVideoSite.FreeUpgrade;
}
