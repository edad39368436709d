using System.Globalization;
using Engine;

public static partial class OrbalSDK
{
    /// <summary>Starts a real-money charge; the callback hears whether it was paid.</summary>
    public static void DoCharge(int cId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback) =>
        Payment.DoCharge(cId, isBuyItem, itemIdFor, consumePath, callback);

    public static float TodayPay => Payment.TodayPay;

    public static float TotalPay => Payment.TotalPay;

    /// <summary>Whether this device may buy: a charge-point table must exist, and an OPPO build sells only in its listed countries.</summary>
    public static bool canDoCharge()
    {
        if (U3DPayConfig.getInstance() is not { } config) return false;
        if (config.mChargeType != EnumChargeType.OPPO) return true;
        return GP_OppoChargeConfig.Instance?.isValidCountry(getCountryCode()) ?? false;
    }

    /// <summary>The payment log of a successful store charge, through the log facet.</summary>
    public static void SendPaymentLog(bool isBuyItem, int chargeIndex, int itemIdFor, int consumePath) =>
        S.Log?.SendPaymentLog(isBuyItem, chargeIndex, itemIdFor, consumePath);

    /// <summary>A tap on a cross-promoted game; the ad facet keeps no promotion in this edition.</summary>
    public static void CallPushEvent(GameShowData item, int position) =>
        Log.Info("CallPushEvent " + item.id + " at " + position);

    public static string getCountryCode() => S.User?.getCountryCode() ?? "";

    public static string getLanguage() => S.User?.getLanguage() ?? "";

    public static void SendStreamEvent(string eventName, string param, bool newUserEvent)
    {
        Log.Error("SendStreamEvent:" + eventName + ", " + param + ", " + newUserEvent);
        S.Analys?.SendStreamEvent(eventName, param, newUserEvent);
    }

    public static void SendStreamEventJson(string eventName, string json, bool newUserEvent)
    {
        Log.Error("SendStreamEventJson:" + eventName + ", " + json + ", " + newUserEvent);
        S.Analys?.SendStreamEventJson(eventName, json, newUserEvent);
    }

    public static void SendStartGameLog() => S.Log?.SendStartGameLog();

    public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        S.Log?.SendGameOverLog(isWin, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    public static void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath) =>
        S.Log?.SendConsumeLog(isBuyItem, costCount, coinOrDiamondId, itemIdFor, consumePath);

    public static void SendPageLog(bool isPage, string from, string to, string mark) => S.Log?.SendPageLog(isPage, from, to, mark);

    /// <summary>Plays the ad or video of a position; a negative position is a rewarded video.</summary>
    public static void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? resultCB)
    {
        if (S.Push is { } push) push.ShowAdAndVideo(position, resultCB);
        else resultCB?.Invoke(false, position < 0 ? PushType.Video : PushType.AD, AdPlayResultCode.Unknown, 0);
    }

    /// <summary>The callback hears whether a rewarded video is ready to play.</summary>
    public static void checkIsVideoReady(Action<bool>? callback)
    {
        if (S.Push is { } push) push.isVideoReady(callback);
        else callback?.Invoke(false);
    }

    public static void sendFBEvent(string name) => S.User?.sendFBEvent(name);

    public static void sendFBEvent(string name, Dictionary<string, string> data) => S.User?.sendFBEvent(name, data);

    public static void sendCompleLevelEvent(int level) =>
        sendFBEvent("fb_mobile_level_achieved", new Dictionary<string, string> { ["fb_level"] = level.ToString(CultureInfo.InvariantCulture) });

    public static void sendCompletedTutorialEvent() => sendFBEvent("fb_mobile_tutorial_completion");

    public static void showTestToast(string text) => S.User?.showTestToast(text);

    /// <summary>Shares the game; the callback hears whether a share was made.</summary>
    public static void ShareFacebook(Action<bool>? result, string imagePath)
    {
        if (S.User is { } user) user.shareFackbook(result, imagePath);
        else result?.Invoke(false);
    }

    public static void jumpToGP() => S.User?.jumpToGP();

    public static void showComplaintDialog() => S.User?.showActivityDialog();

    /// <summary>Hands the exit to the Android side, which asks the player and ends the app.</summary>
    public static void ExitGame() => S.User?.exitGame();

    public static void SetParamJson(int score, int chargeToday, int chargeTotal, int levelMax, string itemStr) =>
        S.User?.SetParamJson(score, chargeToday, chargeTotal, levelMax, itemStr);

    public static bool getActivityPage() => S.User?.getActivityPage() ?? false;
}
