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

    /// <summary>The SDK keeps no clipboard in this edition; nothing in the game copies through it.</summary>
    public static void CopyMessageToClipboard(string text) => UTessaly.Instance?.CopyMessageToClipboard(text);

    /// <summary>The publisher's game centre, which this edition has not; nothing in the game opens it.</summary>
    public static void launchGameCenter() => UTessaly.Instance?.launchGameCenter();

    /// <summary>The arena service's list, as its JSON text (null when refused); nothing in this edition asks for it.</summary>
    public static void getArenaList(Action<string?>? callback) => Arena.ArenaAPI.getArenaList(callback);

    /// <summary>A rival for an arena fight, as the service's JSON text (null when refused); no caller in this edition.</summary>
    public static void getArenaRival(Action<string?>? callback) => Arena.ArenaAPI.getArenarRival(callback);

    /// <summary>An arena fight's result, in the texts the caller formatted; no caller in this edition.</summary>
    public static void submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, Action<string?>? callback) =>
        Arena.ArenaAPI.submitArenaResult(rival_uid, is_win, my_srore, rival_score, callback);

    /// <summary>The operator billing of the domestic editions; this edition has none, so it does nothing.</summary>
    public static void InitOperator() => UPayment.Instance?.paySDK?.InitOperator();

    /// <summary>Lets operator billing use the mobile network; does nothing without operator billing.</summary>
    public static void SetMobileNet(bool enabled) => UPayment.Instance?.paySDK?.SetMobileNet(enabled);

    /// <summary>The operators' more-games page; this edition has none, so it does nothing.</summary>
    public static void StartMoreGame() => UPayment.Instance?.paySDK?.StartMoreGame();

    public static bool isFormGameCenter => Application.IsEditor;

    public static void jumpToMarket() => UTessaly.Instance?.jumpToMarket();

    public static void submitComments(string text) => UTessaly.Instance?.submitComments(text);
}
