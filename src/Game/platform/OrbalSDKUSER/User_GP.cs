/*
 * Forwards account calls to static methods of a Java class, with _mJava serving as both the class
 * name and the sign that doInit succeeded. Plain queries return their value directly. Longer
 * requests create a receiver object under a unique name and pass that name to Java, while the rank
 * calls park their callback on SDKLinkUI and the nickname change attaches its receiver to that
 * shared object. Receivers and callbacks are put in place before the Java call, so that an answer
 * finds them. Call and Text let Java exceptions through, whereas Swallowed logs them and carries
 * on.
 */
using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;
using UCommonModule;

namespace OrbalSDKUSER;

/// <summary>
/// The account facet on a device, over the Java class of the publisher's account SDK. Before the
/// start, or on a device without the class, every call answers its default at once and calls nothing.
/// </summary>
public sealed class User_GP : IUser
{
    public const string JavaClassName = "com.games.gp.sdks.account.GPSDK";

    /// <summary>The engine's Android player class, whose "currentActivity" is the running activity.</summary>
    public const string PlayerClassName = "com.longshot.engine.GamePlayer";

    /// <summary>
    /// Used when the class is absent or answers null. UChannelID.IsTestChannel tests for the same
    /// text, so such a device counts as a test channel; change the two together.
    /// </summary>
    public const string DefaultChannelId = "9999999";

    /// <summary>The Java class, once the start found it.</summary>
    private string? _mJava;

    public SDKCallbackInf? callback;

    public override void doInit(SDKCallbackInf cb)
    {
        // Leaving here keeps _mJava null, which the other methods take as not started; a later
        // doInit may try again.
        if (!JavaBridge.HasClass(JavaClassName))
        {
            Log.Warning("User_GP: the account SDK is not on this device, its calls answer their defaults");
            return;
        }
        _mJava = JavaClassName;
        callback = cb;
        // The callback and the getter are attached before initAPI, because Java may start using
        // them as soon as that call begins.
        cb.callback = OrbalSDK.mInf;
        // The comparison is strict: 1920 by 1080 is horizontal, while a square screen counts as
        // vertical.
        var isHorizontal = Screen.Width > Screen.Height;
        Log.Info("width=" + Screen.Width.ToString(CultureInfo.InvariantCulture));
        Log.Info("height=" + Screen.Height.ToString(CultureInfo.InvariantCulture));
        Log.Info("isHorizontal=" + isHorizontal);
        var getter = new SDKGetterInf();
        cb.Getter = getter;
        using var activity = JavaBridge.GetStaticObject(PlayerClassName, "currentActivity");
        // Java receives the name of the scene object, not the object itself, so the object must
        // keep that name for messages to find it.
        JavaBridge.CallStatic(_mJava, "initAPI", activity, isHorizontal, getter, cb.SceneObject.Name);
    }

    public override string getNickName() => Text("getNickName", "");

    public override string getChannelId() => Text("getChannelId", DefaultChannelId);

    public override void updateUserInfo(string nickname, string phone)
    {
        if (_mJava is null) return;
        if (SceneObject.Find(SDKLinkUI.ObjectName) is not { } shared)
        {
            // Without the shared receiver the answer would go nowhere; the change is refused now instead.
            Log.Warning("User_GP: no SDKLinkUI object to hear the nickname answer");
            updateUserInfoResultCallback("");
            return;
        }
        // The receiver sits on the shared object because the call below passes Java only a method
        // name and no object name, unlike the gift code and mail requests.
        OnStringResult.attachTo(shared, updateUserInfoResultCallback);
        // Java takes the phone before the nickname, the reverse of this method's parameters. Both
        // are strings, so the compiler would not notice a swap.
        JavaBridge.CallStatic(_mJava, "updateUserInfo", phone, nickname, StringCallbackReceiver.METHOD);
    }

    public override string getUid() => Text("getUid", "");

    public override void getCDKey(string cdkey) => Call("getCDKey", cdkey);

    public override void getCDKey(string cdkey, Action<string?, List<GRewardItem>?>? callback)
    {
        // Without the class the player hears at once that nothing came of the code, instead of waiting forever.
        if (_mJava is null)
        {
            callback?.Invoke(null, null);
            return;
        }
        // The unique name keeps the answers of two overlapping redemptions apart. The raw text
        // then goes through callCDKeyCallback: a status of 0 gives (null, null), while an answer
        // without a status calls nothing.
        var receiver = OnStringResult.createNamed(StringCallbackReceiver.UniqueName("SDK_CDKEY_RESULT__"), answer =>
        {
            Log.Info("getCDKeyWithCallback>>> " + answer);
            callCDKeyCallback(answer, callback);
        });
        JavaBridge.CallStatic(_mJava, "getCDKeyWithCallback", cdkey, receiver.SceneObject.Name);
    }

    public override void getCDKeyText(string cdkey, Action<string> answer)
    {
        if (_mJava is null)
        {
            answer("");
            return;
        }
        // The same Java method as in getCDKey, but the text reaches the caller unparsed, so
        // judging the status is left to it.
        var receiver = OnStringResult.createNamed(StringCallbackReceiver.UniqueName("SDK_CDKEY_RESULT__"), answer);
        JavaBridge.CallStatic(_mJava, "getCDKeyWithCallback", cdkey, receiver.SceneObject.Name);
    }

    public override void getAdPage() => Call("getAdPage");

    public override void showMailDialog() => Call("showMailDialog");

    public override int getNeverReadMailNum() => _mJava is null ? 0 : JavaBridge.CallStatic<int>(_mJava, "getNeverReadMailNum");

    public override void getMailList(Action<string>? callback)
    {
        if (_mJava is null)
        {
            callback?.Invoke("");
            return;
        }
        var receiver = OnStringResult.createNamed(StringCallbackReceiver.UniqueName("getMailList_Callback_"), callback);
        JavaBridge.CallStatic(_mJava, "getAllMailListT", receiver.SceneObject.Name);
    }

    public override bool delMail(string mailIds, string objectName, string methodName)
    {
        if (_mJava is null) return false;
        // No receiver is created here: the caller's own object must exist under objectName and
        // have the method when Java answers.
        JavaBridge.CallStatic(_mJava, "delMails", mailIds, objectName, methodName);
        // True says that the request was passed on, not that the mails are gone.
        return true;
    }

    public override string getHelp() => Text("gethelpstr", "");

    public override string getAbout() => Text("getaboutstr", "");

    public override void jumpToFBPage(string url) => Call("jumpToFBPage", url);

    public override void sendGameRequest(string message, Action<int>? callbacks)
    {
        if (_mJava is null || callback is null) return;
        // An answer that is not a whole number counts as 0: "3" gives 3, and "ok" gives 0.
        var receiver = OnStringResult.createNamed(StringCallbackReceiver.UniqueName("App_Request_Facebook_Callback_"), answer =>
            callbacks?.Invoke(int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sent) ? sent : 0));
        JavaBridge.CallStatic(_mJava, "sendGameRequest", receiver.SceneObject.Name, message);
    }

    public override void shareFackbook(Action<bool>? result, string imagePath)
    {
        if (_mJava is null) return;
        var receiver = OnShareResult.createCallback(StringCallbackReceiver.UniqueName("Share_Facebook_Callback_"), result);
        JavaBridge.CallStatic(_mJava, "shareFBWithCallback", receiver.SceneObject.Name, false, imagePath);
    }

    public override void showActivityDialog() => Call("showActivityDialog");

    public override void jumpToGP() => Call("jumpToGP");

    public override void showGoogleReviewPage() => Call("showGoogleReviewPage");

    public override void sendJoinGroupPageShow() => Call("sendJoinGroupPageShow");

    public override bool isInstallFB() => _mJava is not null && JavaBridge.CallStatic<bool>(_mJava, "isInstallFB");

    /// <summary>The SDK runs its exit flow; on a device without it the app still ends, as the player asked.</summary>
    public override void exitGame()
    {
        if (_mJava is null) Application.Quit();
        else JavaBridge.CallStatic(_mJava, "exitGame");
    }

    public override void uploadRankScore(int score, Action<string>? callback)
    {
        if (_mJava is null) return;
        // The link holds one callback, so a second upload before the first answer replaces it.
        // Without a link the score is still sent, but the callback is not kept.
        if (SDKLinkUI.Instance is { } link) link.uploadRankCB = callback;
        // The receiving method is named in plain text, so renaming it elsewhere would compile and
        // still lose the answer.
        JavaBridge.CallStatic(_mJava, "uploadRankScoreT", score, "OnUploadRankScoreResultReceiver");
    }

    public override void getRankData(Action<string>? callback)
    {
        if (_mJava is null) return;
        // One slot here too: the latest request's callback takes the place of an earlier one.
        if (SDKLinkUI.Instance is { } link) link.getRanksDataCB = callback;
        JavaBridge.CallStatic(_mJava, "getRanksDataT", "OnGetRankDataResultReceiver");
    }

    /// <summary>
    /// A null from Java also falls back to the default; the number and boolean versions below
    /// return whatever Java gives.
    /// </summary>
    public override string getRemoteStringParam(string key, string def) =>
        _mJava is null ? def : JavaBridge.CallStatic<string>(_mJava, "getRemoteStringParam", key, def) ?? def;

    public override bool getRemoteBooleanParam(string key, bool def) =>
        _mJava is null ? def : JavaBridge.CallStatic<bool>(_mJava, "getRemoteBooleanParam", key, def);

    public override long getRemoteLongParam(string key, long def) =>
        _mJava is null ? def : JavaBridge.CallStatic<long>(_mJava, "getRemoteLongParam", key, def);

    public override double getRemoteDoubleParam(string key, double def) =>
        _mJava is null ? def : JavaBridge.CallStatic<double>(_mJava, "getRemoteDoubleParam", key, def);

    /// <summary>
    /// The empty text fills the position where the map version sends its JSON, so both calls have
    /// the same shape for Java.
    /// </summary>
    public override void sendFBEvent(string name) => Swallowed("sendFBEvent", name, "");

    /// <summary>
    /// The map must not be null, even without the SDK: it is turned into JSON before Swallowed
    /// checks for the class or catches anything.
    /// </summary>
    public override void sendFBEvent(string name, Dictionary<string, string> map) =>
        Swallowed("sendFBEvent", name, Json.Serialize(map.ToDictionary(p => p.Key, p => (object?)p.Value)));

    /// <summary>
    /// Values go to a Java method of another name, not to an overload of sendFBEvent.
    /// </summary>
    public override void sendFBEvent(string name, double value) => Swallowed("sendFBValueEvent", name, value);

    public override string getCountry() => Locale("getCountry");

    public override string getLanguage() => Locale("getLanguage");

    public override void showToast(string msg) => Swallowed("showToastT", msg);

    public override void showTestToast(string msg) => Swallowed("showTestToast", msg);

    public override void showTipsDialog(string msg) => Swallowed("showDialog", msg);

    public override void requestPermission(string name) => Swallowed("requestPermission", name);

    public override void SetParamJson(int score, int chargeToday, int chargeTotal, int levelMax, string itemStr)
    {
        if (_mJava is null) return;
        // One try covers all five calls, so a failure in the third leaves the first two values set
        // and skips the last two.
        try
        {
            JavaBridge.CallStatic(_mJava, "setPlayerScore", score);
            JavaBridge.CallStatic(_mJava, "setPlayerDayCharge", chargeToday);
            JavaBridge.CallStatic(_mJava, "setPlayerTotalPrice", chargeTotal);
            JavaBridge.CallStatic(_mJava, "setPlayerLevel", levelMax);
            JavaBridge.CallStatic(_mJava, "setPlayerDropCount", itemStr);
        }
        catch (Exception e)
        {
            Log.Warning("SetParamJson failed: " + e.Message);
        }
    }

    /// <summary>
    /// False covers three cases: no SDK, a failed call, and a plain no from Java.
    /// </summary>
    public override bool getActivityPage()
    {
        if (_mJava is null) return false;
        try
        {
            return JavaBridge.CallStatic<bool>(_mJava, "getActivityPage");
        }
        catch (Exception e)
        {
            Log.Warning("getActivityPage failed: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Does nothing without the class, but an exception from Java reaches the caller; use Swallowed
    /// where a failure must not interrupt the game.
    /// </summary>
    private void Call(string method, params object?[] args)
    {
        if (_mJava is not null) JavaBridge.CallStatic(_mJava, method, args);
    }

    private string Text(string method, string def) => _mJava is null ? def : JavaBridge.CallStatic<string>(_mJava, method) ?? def;

    // Social and notice calls are best effort: the game goes on whatever the Java side does with them.
    private void Swallowed(string method, params object?[] args)
    {
        if (_mJava is null) return;
        try
        {
            JavaBridge.CallStatic(_mJava, method, args);
        }
        catch (Exception e)
        {
            Log.Warning(method + " failed: " + e.Message);
        }
    }

    // The locale comes from the running activity, so it works even without the account SDK.
    private static string Locale(string query)
    {
        try
        {
            // Each step tolerates a null from the one before, so a missing activity ends in an
            // empty text. The using declarations release the Java references in reverse order,
            // after the query has run.
            using var activity = JavaBridge.GetStaticObject(PlayerClassName, "currentActivity");
            using var resources = activity?.CallObject("getResources");
            using var configuration = resources?.CallObject("getConfiguration");
            using var locale = configuration?.GetObject("locale");
            return locale?.Call<string>(query) ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("Locale " + query + " failed: " + e.Message);
            return "";
        }
    }
}
