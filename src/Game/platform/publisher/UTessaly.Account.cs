/*
 * Account side of the publisher layer: identity, nickname changes and gift codes. Each value or
 * request has two sources: in the editor, saved preferences, the linker and TestHelper stand in;
 * on a device, OrbalSDK.user answers. UpdateNickName and GetCDKeyData first check the network,
 * then park the caller's callback in a field and send the request. The answer returns through
 * IsNameOK or OnGotCDKeyData, which empties that field before calling back, so one answer reaches
 * a callback once.
 */
using Engine;
using Engine.Bridge;
using Engine.Platform;
using UCommonModule;
using UCommonModule.Extension;

public sealed partial class UTessaly
{
    public const string NicknameModifiedKey = "is_user_nickname_has_modify___-1111";
    public const string EditorNicknameKey = "nickname";

    private Action<bool, string>? _updateNicknameCallback;
    /// <summary>
    /// Doubles as the pending mark: non-null means a gift code awaits its answer, and
    /// OnGotCDKeyData grants nothing while it is null.
    /// </summary>
    private Action<bool, string>? _gotCDKeyResult;
    private bool _isDealCDKeyResultByGame;

    public static string UID
    {
        get
        {
            if (!Application.IsEditor) return OrbalSDK.user?.getUid() ?? "";
            // A test config wins over the linker's test id; with neither, the id is empty.
            return TestHelper.getTestConfig() is { } config ? config.uid : USDKLinker.Instance?.testUIDPC ?? "";
        }
    }

    public static string NickName => Application.IsEditor
        ? UPlayerUtils.GetString(EditorNicknameKey, "PC_" + PlatformServices.Device.Name)
        : OrbalSDK.user?.getNickName() ?? "";

    public static bool IsNicknameMofifed => UPlayerUtils.GetInt(NicknameModifiedKey, 0) == 1;

    /// <summary>
    /// In the editor the linker can simulate being offline; without a linker the network counts as
    /// present.
    /// </summary>
    public static bool IsHaveInternet => Application.IsEditor
        ? USDKLinker.Instance?.testInternetPC ?? true
        : PlatformServices.Network.Reachability != NetworkReachability.None;

    public static string getChannelID() => RARUDodav.UChannelID.Current;

    /// <summary>Asks for a new nickname; the callback hears whether the server took it, with its answer.</summary>
    public void UpdateNickName(string nickName, string phoneNum, Action<bool, string>? callback)
    {
        if (!IsHaveInternet)
        {
            ShowTip(mLanguageInf.getNetErrorTip());
            callback?.Invoke(false, "网络无连接");
            return;
        }
        _updateNicknameCallback = callback;
        if (Application.IsEditor)
            TestHelper.invoke("updateUser", UPlatType.GP, new Dictionary<string, object?> { ["nickname"] = nickName, ["phone"] = phoneNum }, IsNameOK);
        else if (OrbalSDK.user is { } user) user.updateUserInfo(nickName, phoneNum, (_, text) => IsNameOK(text));
        else IsNameOK("");
    }

    /// <summary>The server's verdict on a nickname: "1" took it, "0" found a refused word, anything else failed.</summary>
    public void IsNameOK(string text)
    {
        UChannelLog("修改昵称服务器返回:" + text);
        var answer = JsonHelper.ParseToJson(text);
        var status = answer.optString("status", "");
        var success = status == "1";
        if (status == "0") ShowTip(mLanguageInf.getSensitivewordTip());
        if (success)
        {
            // Only status "1" sets the flag that IsNicknameMofifed reads; a refused or failed
            // change leaves it as it was.
            UPlayerUtils.Save(NicknameModifiedKey, 1);
            // NickName reads this key in the editor, so the name stored is the one the server
            // returned, not the one typed.
            if (Application.IsEditor) UPlayerUtils.Save(EditorNicknameKey, answer.optString("nickname", ""));
        }
        var callback = _updateNicknameCallback;
        // Cleared before the call, so a callback that starts another nickname request does not
        // have its new callback wiped.
        _updateNicknameCallback = null;
        callback?.Invoke(success, text);
    }

    public void GetCDKeyData(string cdKey, Action<bool, string>? callback)
    {
        if (!IsHaveInternet)
        {
            ShowTip(mLanguageInf.getNetErrorTip());
            callback?.Invoke(false, "网络异常");
            return;
        }
        // A null callback becomes an empty one, because OnGotCDKeyData would otherwise take the
        // answer as unasked and skip the reward.
        _gotCDKeyResult = callback ?? ((_, _) => { });
        if (Application.IsEditor)
            TestHelper.invoke("cdkey", UPlatType.GP, new Dictionary<string, object?> { ["cdkey"] = cdKey }, OnGotCDKeyData);
        else if (OrbalSDK.user is { } user) user.getCDKeyText(cdKey, OnGotCDKeyData);
        else OnGotCDKeyData("");
    }

    /// <summary>As <see cref="GetCDKeyData"/>, but from now on the game grants what a code gives itself.</summary>
    public void GetCDKeyDataWithDealResultByGame(string cdKey, Action<bool, string>? callback)
    {
        _isDealCDKeyResultByGame = true;
        GetCDKeyData(cdKey, callback);
    }

    /// <summary>
    /// The answer to the pending gift code. Only the request waiting for it is answered and granted, so a
    /// repeated or unasked answer gives nothing twice.
    /// </summary>
    [JavaMessage]
    public void OnGotCDKeyData(string text)
    {
        if (_gotCDKeyResult is not { } callback)
        {
            Log.Warning("A gift-code answer came with no code pending; nothing granted");
            return;
        }
        // Emptied before the reward is given, so a second answer arriving meanwhile finds nothing
        // pending.
        _gotCDKeyResult = null;
        if (string.IsNullOrEmpty(text))
        {
            ShowTip(mLanguageInf.getInvalidTip());
            callback(false, "");
            return;
        }
        UChannelLog("onGotCDKeyData:" + text);
        if (!_isDealCDKeyResultByGame) giveUserReward(text);
        callback(JsonHelper.ParseToJson(text).optString("status", "") == "1", text);
    }

    private static void UChannelLog(string text) => RARUDodav.UChannel.LogOnTestChannel(text);
}
