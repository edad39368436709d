/*
 * Carries the mail, activity page, dialog, login, rank, archive and spend requests between the
 * game and the SDK. Several requests work in two halves: the asking method stores a callback in a
 * field, and a one-text message method passes the answer to it later. The field is not cleared by
 * the answer, so a callback stays until the next request replaces it. In the editor, some requests
 * are answered on the spot or sent to a test address through TestOnPC. Calls on OrbalSDK.user are
 * skipped while there is no user facet.
 */
using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Platform;
using RARUDodav;
using UCommonModule;
using UCommonModule.Extension;

public sealed partial class UTessaly
{
    /// <summary>
    /// Static, so the count is shared by all instances of the component; SDKDialogShow is what
    /// changes it.
    /// </summary>
    private static readonly Framework.RunValue<int> _dialogs = new(0);

    private Action<int>? _mailCountEvent;
    /// <summary>
    /// One slot per kind of request: a second request made before the first is answered takes over
    /// the slot, and the answer goes to the newer callback.
    /// </summary>
    private Action<string>? _onGetMailResultCallback;
    private Action<string>? _onGotTotelPriceFromServerCB;
    private Action<string>? _onGotRankDataCB;
    private Action<string>? _initLogFlagCallback;
    private Action<bool, string>? _onGameArchiveCB;

    /// <summary>SDK dialogs open now.</summary>
    public static int DialogCount => _dialogs.Value;

    /// <summary>Tells the SDK the game's state: best score, spend today and in all, highest level, package data.</summary>
    public void SetParamJson() =>
        OrbalSDK.SetParamJson(URank.highestScore, (int)UPay.TodayPay, (int)UPay.TotalPay, UInnerDataManager.MaxLevel, UInnerDataManager.PakcageData);

    public void GetAdPage() => SetParamJson();

    public void SetMailCountListener(Action<int>? listener)
    {
        // Stored before the count is read, so the new listener hears the current number at once.
        // Passing null removes the listener.
        _mailCountEvent = listener;
        GetNeverReadMailNum();
    }

    public void GetNeverReadMailNum()
    {
        var count = OrbalSDK.user?.getNeverReadMailNum() ?? 0;
        _mailCountEvent?.Invoke(count);
    }

    public void ShowMailDialog(int linkType)
    {
        // The game's state goes out first, so the SDK has current numbers when the dialog opens.
        SetParamJson();
        OrbalSDK.user?.showMailDialog();
    }

    public void getMailList(Action<string>? callback)
    {
        _onGetMailResultCallback = callback;
        OrbalSDK.user?.getMailList(OnGetMailResult);
    }

    [JavaMessage]
    public void OnGetMailResult(string text) => _onGetMailResultCallback?.Invoke(text);

    /// <summary>Deletes mails by id; an empty list asks nothing, a refused call answers an empty text.</summary>
    public void delMail(IReadOnlyList<string> ids, Action<string>? callback)
    {
        if (ids.Count == 0) return;
        // The ids travel as one text: "12" and "15" become "12|15". The success flag is dropped,
        // so the caller has to judge by the text.
        OrbalSDK.user?.delMails(string.Join("|", ids), (_, text) => callback?.Invoke(text));
    }

    public bool ShowActivityPage(bool autoAlertTip)
    {
        SetParamJson();
        if (OrbalSDK.getActivityPage()) return true;
        // The tip names the likely cause: no connection gives the network tip, otherwise the page
        // counts as not open.
        if (autoAlertTip) ShowTip(IsHaveInternet ? mLanguageInf.getActivityNotOpenTip() : mLanguageInf.getNetErrorTip());
        return false;
    }

    public bool CanShowLottery => UServerData.GetServerParamB("RandomControl", false);

    public static bool IsForceValidateUIChannel => UChannelID.IsOppo || UChannelID.Is4399 || UChannelID.IsHuawei || UChannelID.IsVIVO;

    public bool UseValidateUI(bool isGift)
    {
        // The order decides: a forced channel wins over everything, then a gift for a special
        // user, and only then the server's "ShowBtUI", which counts as true when not given.
        if (IsForceValidateUIChannel) return true;
        if (isGift && UPayment.Instance?.paySDK is { IsSpecialUser: true }) return true;
        return UServerData.GetServerParamB("ShowBtUI", true);
    }

    public bool UseValidateUI() => UseValidateUI(false);

    /// <summary>"1" says an SDK dialog opened, anything else that one closed.</summary>
    [JavaMessage]
    public void SDKDialogShow(string text)
    {
        Log.Info("SDKDialogShow >> " + text);
        var opened = text == "1";
        // Changed before the listeners are told, so they get the new number: from 0, "1" raises
        // (true, 1) and a following "0" raises (false, 0).
        _dialogs.Value += opened ? 1 : -1;
        UListeners.RaiseDialogShow(opened, _dialogs.Value);
    }

    [JavaMessage]
    public void LeShiLoginStatus(string text) =>
        UListeners.RaiseChannelLogin(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v == 1);

    public void LoginQHSuccess(bool success) => UListeners.RaiseChannelLogin(success);

    public void LoginAZSuccess(bool success) => UListeners.RaiseChannelLogin(success);

    public void initLogFlag(Action<string>? callback)
    {
        _initLogFlagCallback = callback;
        // The editor answers itself through the message method, which works only because the
        // callback was stored just before.
        if (Application.IsEditor) onGotInitLog("{\"status\":1,\"data\":[1,1,1,1,1,1,1]}");
    }

    [JavaMessage]
    public void onGotInitLog(string text) => _initLogFlagCallback?.Invoke(text);

    public void GetTotelPriceFromServer(string start, string end, Action<string>? callback)
    {
        _onGotTotelPriceFromServerCB = callback;
        // The editor hands over a fixed "10" at once; elsewhere the answer comes as an
        // OnGotTotelPriceFromServer message.
        if (Application.IsEditor) callback?.Invoke("10");
    }

    [JavaMessage]
    public void OnGotTotelPriceFromServer(string text) =>
        _onGotTotelPriceFromServerCB?.Invoke(JsonHelper.ParseToJson(text).optJson("data").optString("sum_pay", ""));

    public void GetGameRank(Action<string>? callback)
    {
        // Tested before the callback is stored: an offline request leaves an earlier callback in
        // its slot, and the new one is not called.
        if (!IsHaveInternet)
        {
            ShowTip(mLanguageInf.getNetErrorTip());
            return;
        }
        _onGotRankDataCB = callback;
        // Without a usable test address no request is sent. The app id falls back to 0 when there
        // is no linker.
        if (Application.IsEditor && PublisherTestAddresses.Safe(PublisherTestAddresses.Current.rankUrl) is { } url)
            TestOnPC(url + "?app_id=" + (USDKLinker.Instance?.appId ?? 0).ToString(CultureInfo.InvariantCulture), nameof(OnGotRankInfo), null);
    }

    [JavaMessage]
    public void OnGotRankInfo(string text) => _onGotRankDataCB?.Invoke(text);

    public void GameArchive(string data, Action<bool, string>? callback)
    {
        if (!IsHaveInternet)
        {
            ShowTip(mLanguageInf.getNetErrorTip());
            return;
        }
        _onGameArchiveCB = callback;
        if (Application.IsEditor && PublisherTestAddresses.Safe(PublisherTestAddresses.Current.archiveUrl) is { } url)
            TestOnPC(url, nameof(OnGameArchiveResult), new Dictionary<string, string> { ["data"] = data });
    }

    [JavaMessage]
    public void OnGameArchiveResult(string text) =>
        _onGameArchiveCB?.Invoke(JsonHelper.ParseToJson(text).optString("status", "") == "1", text);

    public void GetClipboardContent(Action<string>? callback) => callback?.Invoke("");

    public void jumpToMarket()
    {
        if (Application.IsEditor) EditorOnly(nameof(jumpToMarket));
        else OrbalSDK.jumpToGP();
    }

    public void checkHeart() => EditorOnly(nameof(checkHeart));

    public void submitComments(string text) => EditorOnly(nameof(submitComments));

    public bool isFormGameCenter => Application.IsEditor;

    /// <summary>There is no game centre in this edition.</summary>
    public void launchGameCenter()
    {
    }

    /// <summary>The SDK's clipboard is not offered in this edition; the text goes nowhere.</summary>
    public void CopyMessageToClipboard(string text)
    {
    }

    public int GetSignedDay => -1;

    /// <summary>
    /// A square screen counts as portrait.
    /// </summary>
    public bool isLandscape => Screen.Width > Screen.Height;

    public object? GetSDKJavaClass() => null;

    private static void EditorOnly(string operation)
    {
        // On a device this does nothing, so the operations that only call it are silent there.
        if (Application.IsEditor) Log.Info(operation + " 该接口需要在手机上可用！");
    }

}
