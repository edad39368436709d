using System.Globalization;
using Engine;
using OrbalSDKControl;
using UCommonModule;
using UCommonModule.Extension;

namespace OrbalSDKUSER;

/// <summary>
/// The account facet's platform implementation: identity, nickname, gift codes, mail, remote
/// parameters, social calls and the exit flow. Each operation answers a harmless default here.
/// </summary>
public abstract class IUser
{
    /// <summary>The nickname change waiting for its answer.</summary>
    public Action<bool, string>? mUpdateNicknameCallback;

    public abstract void doInit(SDKCallbackInf cb);

    public abstract string getNickName();

    public abstract string getChannelId();

    public abstract void updateUserInfo(string nickname, string phone);

    public abstract string getUid();

    public abstract void getCDKey(string cdkey);

    public abstract void getCDKey(string cdkey, Action<string?, List<GRewardItem>?>? callback);

    /// <summary>A gift code whose raw answer goes to <paramref name="answer"/> once, for callers that read it themselves.</summary>
    public abstract void getCDKeyText(string cdkey, Action<string> answer);

    public abstract void getAdPage();

    public abstract void showMailDialog();

    public abstract int getNeverReadMailNum();

    public abstract void getMailList(Action<string>? callback);

    public virtual bool delMail(string mailIds, string objectName, string methodName) => false;

    public abstract string getHelp();

    public abstract string getAbout();

    public abstract void jumpToFBPage(string url);

    public abstract void sendGameRequest(string message, Action<int>? callbacks);

    public abstract void shareFackbook(Action<bool>? result, string imagePath);

    public abstract void showActivityDialog();

    public abstract void jumpToGP();

    public abstract void showGoogleReviewPage();

    public abstract void sendJoinGroupPageShow();

    public abstract bool isInstallFB();

    public abstract void exitGame();

    public abstract void uploadRankScore(int score, Action<string>? callback);

    public abstract void getRankData(Action<string>? callback);

    public abstract string getRemoteStringParam(string key, string def);

    public abstract bool getRemoteBooleanParam(string key, bool def);

    public abstract long getRemoteLongParam(string key, long def);

    public abstract double getRemoteDoubleParam(string key, double def);

    public abstract void sendFBEvent(string name);

    public abstract void sendFBEvent(string name, Dictionary<string, string> map);

    public abstract void sendFBEvent(string name, double value);

    public abstract string getCountry();

    public abstract string getLanguage();

    public virtual void showToast(string msg)
    {
    }

    public virtual void showTestToast(string msg)
    {
    }

    public virtual void showTipsDialog(string msg)
    {
    }

    public virtual void requestPermission(string name)
    {
    }

    public virtual void SetParamJson(int score, int chargeToday, int chargeTotal, int levelMax, string itemStr)
    {
    }

    public virtual bool getActivityPage() => false;

    /// <summary>
    /// The nickname change's answer: a status of 1 is a change made, anything else a refusal. The
    /// waiting callback hears the first answer only, and an empty or unreadable answer is a refusal,
    /// so the player is never told a name was taken that the server never confirmed.
    /// </summary>
    public void updateUserInfoResultCallback(string text)
    {
        var pending = mUpdateNicknameCallback;
        if (pending is null) return;
        mUpdateNicknameCallback = null;
        if (JsonHelper.ParseToJson(text) is not { } answer)
        {
            pending(false, text);
            return;
        }
        var status = answer.optString("status", "-1");
        pending(int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == 1, text);
    }

    /// <summary>A gift code's answer: its reward lines, or (null, null) for an invalid code or an unreadable answer.</summary>
    public static void callCDKeyCallback(string text, Action<string?, List<GRewardItem>?>? callback)
    {
        if (callback is null) return;
        if (string.IsNullOrEmpty(text))
        {
            callback(null, null);
            return;
        }
        if (Json.Deserialize(text) is not Dictionary<string, object?> answer)
        {
            Log.Error("解析出来的数据 = " + text);
            callback(null, null);
            return;
        }
        // An answer without a status is malformed: its caller hears nothing, as the server meant nothing.
        if (!answer.ContainsKey("status")) return;
        if (answer.optString("status", "") == "0")
        {
            Log.Warning("getCDKeyWithCallback>>> status==0 " + text);
            callback(null, null);
            return;
        }
        if (answer.optArray("data") is null || RewardMessage.Read(text, out var lines) != RewardMessage.Verdict.Grant || lines is null)
        {
            callback(null, null);
            return;
        }
        callback(text, lines);
    }

    protected static void printNotImpl(string method) =>
        Log.Warning(method + "方法在平台(" + OrbalControl.mPlat + ")没有实现");
}
