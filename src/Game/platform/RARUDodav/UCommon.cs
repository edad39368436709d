using Engine;

namespace RARUDodav;

/// <summary>The in-house layer's common services: network, texts, pages, gift codes and the server data request.</summary>
public static class UCommon
{
    /// <summary>The device reaches a network; in the editor the linker's test answer.</summary>
    public static bool IsHaveInternet() => UTessaly.IsHaveInternet;

    /// <summary>The page a real-money charge is logged from: the log pages' top page.</summary>
    public static int TopChargePageId => ULogPageManager.Instance.TopPageId;

    public static string AboutText => OrbalSDK.user?.getAbout() ?? "";

    public static string HelpText => OrbalSDK.user?.getHelp() ?? "";

    public static DateTime StartTime => UTessaly.startTime;

    public static void GetAdPage() => UTessaly.Instance?.GetAdPage();

    /// <summary>Redeems a gift code; without the layer the callback hears a failure at once.</summary>
    public static void GetCDKeyData(string cdKey, Action<bool, string>? callback)
    {
        if (UTessaly.Instance is { } channel) channel.GetCDKeyData(cdKey, callback);
        else callback?.Invoke(false, "");
    }

    public static void GetCDKeyDataWithDealResultByGame(string cdKey, Action<bool, string>? callback)
    {
        if (UTessaly.Instance is { } channel) channel.GetCDKeyDataWithDealResultByGame(cdKey, callback);
        else callback?.Invoke(false, "");
    }

    public static void setLanguageInf(ULanguageInf inf) => UTessaly.mLanguageInf = inf;

    /// <summary>Waits for the next server data delivery.</summary>
    public static void getPacksData(Action<string>? callback)
    {
        if (UTessaly.Instance is { } channel) channel.getPackageListData(callback);
        else Log.Warning("UCommon.getPacksData: the in-house layer is not built");
    }

    /// <summary>How many push gifts wait for the page.</summary>
    public static int HasGiftToShow(int pageId) => UShowGiftsBoxManager.HasGiftToShow(pageId);

    /// <summary>Shows the page's first push gift; the callback hears the id of the gift taken, or 0.</summary>
    public static void TryShowPushGift(int pageId, Action<int>? callback) => UShowGiftsBoxManager.TryShow(pageId, callback);

    public static bool HaveMoreGame => UPayment.Instance?.paySDK?.HaveMoreGame ?? false;

    public static bool IsMusicOpen => UPayment.Instance?.paySDK?.IsMusicOpen ?? true;

    public static bool IsSpecialUser => UPayment.Instance?.paySDK?.IsSpecialUser ?? false;

    public static void OpenKefu() => UTessaly.Instance?.OpenKefu();

    public static void OpenWebPage(string data, int linkType) => UTessaly.Instance?.OpenWebPage(data, linkType);

    public static void OpenOnlineChatRoom(int vipLevel) => UTessaly.Instance?.OpenOnlineChatRoom(vipLevel);

    public static bool ShowActivityPage(bool autoAlertTip) => UTessaly.Instance?.ShowActivityPage(autoAlertTip) ?? false;

    public static void GameArchive(string data, Action<bool, string>? callback) => UTessaly.Instance?.GameArchive(data, callback);

    public static void GetTotelPriceFromServer(string start, string end, Action<string>? callback) =>
        UTessaly.Instance?.GetTotelPriceFromServer(start, end, callback);

    public static bool CanShowLottery => UTessaly.Instance?.CanShowLottery ?? false;

    public static bool UseValidateUI() => UTessaly.Instance?.UseValidateUI() ?? true;

    public static bool UseValidateUI(bool isGift) => UTessaly.Instance?.UseValidateUI(isGift) ?? true;

    public static void GetClipboardContent(Action<string>? callback) => callback?.Invoke("");

    public static bool isFormGameCenter => Application.IsEditor;

    public static void jumpToMarket() => UTessaly.Instance?.jumpToMarket();

    public static void submitComments(string text) => UTessaly.Instance?.submitComments(text);
}
