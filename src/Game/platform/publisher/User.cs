/*
 * Gives the game one object for account, mail, social and remote parameter calls, and passes them
 * to the implementation from OrbalControl. Init has to run first, because it builds the receiver
 * and hands it to the implementation. Most methods are plain forwards. The exceptions are
 * updateUserInfo, which leaves its callback on the implementation, delMails, which makes a
 * receiver for each request, and the remote parameter getters, which test the key before reading
 * it.
 */
using Engine;
using Engine.Core;
using OrbalSDKControl;
using OrbalSDKUSER;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The facade's account facet: it makes the fixed receiver "JavaCallback11" at start and forwards
/// every account and social call to the platform implementation picked for this run.
/// </summary>
public sealed class User
{
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public SDKCallbackInf? callback;

    /// <summary>
    /// Looked up again on each call, so nothing here holds on to an implementation.
    /// </summary>
    private static IUser Impl => OrbalControl.getUserImpl();

    public void Init()
    {
        var receiverObject = new SceneObject(SDKCallbackInf.ObjectName);
        // The receiver is reached by its fixed object name, so it must outlive scene changes.
        EngineObject.DontDestroyOnLoad(receiverObject);
        callback = receiverObject.AddComponent<SDKCallbackInf>();
        // Comes last because the implementation is given the finished component.
        Impl.doInit(callback);
    }

    public SDKCallbackInf? getInf() => callback;

    public string getNickName() => Impl.getNickName();

    public string getChannelId() => Impl.getChannelId();

    public string getUid() => Impl.getUid();

    /// <summary>Asks for a new nickname; the callback hears whether the server took it, with its answer.</summary>
    public void updateUserInfo(string nickname, string phone, Action<bool, string>? callback)
    {
        // Set before the request, so an answer that comes during the call already finds it. There
        // is one slot: a second update replaces the callback of a pending first one.
        Impl.mUpdateNicknameCallback = callback;
        Impl.updateUserInfo(nickname, phone);
    }

    public void getCDKey(string cdkey) => Impl.getCDKey(cdkey);

    public void getCDKey(string cdkey, Action<string?, List<GRewardItem>?>? callback) => Impl.getCDKey(cdkey, callback);

    public void getCDKeyText(string cdkey, Action<string> answer) => Impl.getCDKeyText(cdkey, answer);

    public void getAdPage() => Impl.getAdPage();

    public void showMailDialog() => Impl.showMailDialog();

    public int getNeverReadMailNum() => Impl.getNeverReadMailNum();

    public void getMailList(Action<string>? callback) => Impl.getMailList(callback);

    /// <summary>Deletes mails; the callback hears whether the SDK confirmed it, at once when it cannot ask.</summary>
    public void delMails(string mailIds, Action<bool, string>? callback)
    {
        // The receiver is created before asking because the SDK is given its object name and
        // method to answer to. An answer with "status" 1 reports true; a missing status reads as 0
        // and reports false. The raw text is passed on in both cases.
        var receiver = OnStringResult.createCallback("delMails", text =>
        {
            var status = JsonHelper.ParseToJson(text).optInt("status", 0);
            callback?.Invoke(status == 1, text);
        });
        // True means the request went out and the receiver must stay alive for the answer. On
        // false it is destroyed here, so refused requests leave no objects behind, and the
        // callback gets false with an empty text.
        if (Impl.delMail(mailIds, receiver.SceneObject.Name, StringCallbackReceiver.METHOD)) return;
        EngineObject.Destroy(receiver.SceneObject);
        callback?.Invoke(false, "");
    }

    public string getHelp() => Impl.getHelp();

    public string getAbout() => Impl.getAbout();

    public void jumpToFBPage(string url) => Impl.jumpToFBPage(url);

    public void sendGameRequest(string message, Action<int>? callbacks) => Impl.sendGameRequest(message, callbacks);

    public void shareFackbook(Action<bool>? result, string imagePath) => Impl.shareFackbook(result, imagePath);

    public void showActivityDialog() => Impl.showActivityDialog();

    public void jumpToGP() => Impl.jumpToGP();

    public void showGoogleReviewPage() => Impl.showGoogleReviewPage();

    public void sendJoinGroupPageShow() => Impl.sendJoinGroupPageShow();

    public bool isInstallFB() => Impl.isInstallFB();

    public void exitGame() => Impl.exitGame();

    public void uploadRankScore(int score, Action<string>? callback) => Impl.uploadRankScore(score, callback);

    public void getRankData(Action<string>? callback) => Impl.getRankData(callback);

    /// <summary>The SDK holds a non-empty remote value for the key.</summary>
    public bool hasRemoteParam(string key) => !string.IsNullOrEmpty(Impl.getRemoteStringParam(key, ""));

    /// <summary>
    /// An empty remote value counts as missing: with "" stored and a default of "a" the result is
    /// "a".
    /// </summary>
    public string getRemoteStringParam(string key, string def) => hasRemoteParam(key) ? Impl.getRemoteStringParam(key, def) : def;

    /// <summary>
    /// The key is tested as text first, so a missing one gives the caller's default without
    /// reaching the typed getter.
    /// </summary>
    public bool getRemoteBooleanParam(string key, bool def) => hasRemoteParam(key) ? Impl.getRemoteBooleanParam(key, def) : def;

    public long getRemoteLongParam(string key, long def) => hasRemoteParam(key) ? Impl.getRemoteLongParam(key, def) : def;

    public double getRemoteDoubleParam(string key, double def) =>
        !Application.IsEditor && hasRemoteParam(key) ? Impl.getRemoteDoubleParam(key, def) : def;

    public void sendFBEvent(string name) => Impl.sendFBEvent(name);

    public void sendFBEvent(string name, Dictionary<string, string> map) => Impl.sendFBEvent(name, map);

    public void sendFBEvent(string name, double value) => Impl.sendFBEvent(name, value);

    public string getCountryCode() => Impl.getCountry();

    public string getLanguage() => Impl.getLanguage();

    public void showToast(string msg) => Impl.showToast(msg);

    public void showTestToast(string msg) => Impl.showTestToast(msg);

    public void showTipsDialog(string msg) => Impl.showTipsDialog(msg);

    public void requestPermission(string name) => Impl.requestPermission(name);

    public void SetParamJson(int score, int chargeToday, int chargeTotal, int levelMax, string itemStr) =>
        Impl.SetParamJson(score, chargeToday, chargeTotal, levelMax, itemStr);

    public bool getActivityPage() => Impl.getActivityPage();
}
