using System.Globalization;
using Engine.Core;
using Engine;
using Menu;

/// <summary>
/// The publisher's push-gift boxes: free gifts that its server configuration assigns to pages of the
/// game. Each check reads the configuration first, so a gift the server withdraws is gone at once. A
/// gift is taken once: its reward lines are checked before anything is granted (one bad line and the
/// gift is never offered), and taking it is remembered on the device.
/// </summary>
public static partial class UShowGiftsBoxManager
{
    public const string DialogKey = "PushGiftBox";
    private const string TakenKeyPrefix = "PushGiftTaken_";

    public static PushGiftBoxConfig Config => App.RemoteConfig?.Get<PushGiftBoxConfig>(PushGiftBoxConfig.Section) ?? new PushGiftBoxConfig();

    /// <summary>How many gifts wait for the page <paramref name="pageId"/>.</summary>
    public static int HasGiftToShow(int pageId) => GiftsFor(pageId).Count();

    /// <summary>
    /// Shows the first gift waiting for <paramref name="pageId"/>; <paramref name="callback"/> hears the
    /// id of the gift the player took, or 0 when none was waiting, none could be shown or the player
    /// closed it. It hears exactly once.
    /// </summary>
    public static void TryShow(int pageId, Action<int>? callback)
    {
        if (GiftsFor(pageId).FirstOrDefault() is not { } gift)
        {
            callback?.Invoke(0);
            return;
        }
        if (PanelControl.Instance?.popUpManager is not { } popups || !popups.IsAlive())
        {
            Log.Warning("UShowGiftsBoxManager: no popup layer to show gift " + gift.Id + " on");
            callback?.Invoke(0);
            return;
        }
        var dialog = OneUseDialog.Create(popups.Transform, take => callback?.Invoke(take && Take(gift) ? gift.Id : 0));
        dialog.SetInfoFormat(DialogKey, Contents(gift));
        dialog.Show();
    }

    /// <summary>Whether the gift <paramref name="giftId"/> was taken on this device.</summary>
    public static bool IsTaken(int giftId) => UPlayerUtils.GetInt(TakenKeyPrefix + giftId.ToString(CultureInfo.InvariantCulture), 0) == 1;

    private static IEnumerable<PushGift> GiftsFor(int pageId) =>
        Config.Gifts.Where(gift => gift.Id > 0 && gift.PageId == pageId && !IsTaken(gift.Id) && RewardLines.Check(gift.Rewards) is { Count: > 0 });

    // Marked before the grant, so a second answer can never grant the same gift again.
    private static bool Take(PushGift gift)
    {
        if (IsTaken(gift.Id)) return false;
        UPlayerUtils.Save(TakenKeyPrefix + gift.Id.ToString(CultureInfo.InvariantCulture), 1);
        return UTessaly.Grant(gift.Rewards);
    }

    private static string Contents(PushGift gift) =>
        string.Join("\n", RewardLines.Check(gift.Rewards)!.Select(line =>
            UInnerDataManager.GetItemName(line.ItemId) + " ×" + line.Count.ToString(CultureInfo.CurrentCulture)));
}
