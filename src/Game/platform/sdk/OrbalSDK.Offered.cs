using System.Globalization;
using Engine;
using Engine.Content;
using UCommonModule;

// What the SDK offers beyond what this game calls: nothing in the game reaches these, but they
// forward as the called ones do, so a feature that wants one finds it working.
public static partial class OrbalSDK
{
    /// <summary>A plain category, action and label record of the publisher's analytics; no caller in the game.</summary>
    public static void SendGPLog(string category, string action, string label) => S.Analys?.SendLog(category, action, label);

    /// <summary>The charge points a page showed; no caller in the game.</summary>
    public static void SendViewCharges(string pageName, List<int>? ids) => S.Analys?.SendViewCharges(pageName, ids);

    /// <summary>A charge asked for from a page; no caller in the game.</summary>
    public static void SendCallCharge(string pageName, int chargeId) => S.Analys?.SendCallCharge(pageName, chargeId);

    /// <summary>A charge paid from a page; no caller in the game.</summary>
    public static void SendChargeSuccess(string pageName, int chargeId) => S.Analys?.SendChargeSuccess(pageName, chargeId);

    /// <summary>A VIP player sees no ads; no caller in the game, which keeps its own VIP rule.</summary>
    public static void SetIsVIP(bool isVIP) => S.Push?.SetIsVIP(isVIP);

    /// <summary>The float icon of a position; no caller in the game.</summary>
    public static void ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool, PushType, AdPlayResultCode, int>? callback)
    {
        if (S.Push is { } push) push.ShowFloatIcon(position, offsetX, offsetY, callback);
        else callback?.Invoke(false, PushType.AD, AdPlayResultCode.Unknown, 0);
    }

    public static void closeFloatIcon() => S.Push?.closeFloatIcon();

    /// <summary>The banner of a position at the bottom of the screen, on the module's own background; no caller in the game.</summary>
    public static void ShowBanner(int position) => ShowBanner(position, "", true, null);

    /// <summary>The banner of a position at the bottom or the top; no caller in the game.</summary>
    public static void ShowBanner(int position, bool bottom) => ShowBanner(position, "", bottom, null);

    /// <summary>The banner of a position on a background colour (ARGB text); the callback hears whether it showed.</summary>
    public static void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback)
    {
        if (S.Push is { } push) push.ShowBanner(position, bgColor_argb, bottom, callback);
        else callback?.Invoke(false);
    }

    public static int GetBannerHeight() => S.Push?.GetBannerHeight() ?? 0;

    public static void HideBanner() => S.Push?.HideBanner();

    public static bool HasBannerShow() => S.Push?.HasBannerShow() ?? false;

    /// <summary>A native ad at a place on the screen; the module has none, so the callback hears false.</summary>
    public static void ShowNative(int position, float x, float y, Action<bool>? callback)
    {
        if (S.Push is { } push) push.ShowNative(position, x, y, callback);
        else callback?.Invoke(false);
    }

    /// <summary>A native ad centred across the screen at a height.</summary>
    public static void ShowNativeHorizontalCenter(int position, float y, Action<bool>? callback) => ShowNative(position, -1f, y, callback);

    public static void ShowNative2(int position, float x, float y, float width, float height) => S.Push?.ShowNative2(position, x, y, width, height);

    public static void HideNative() => S.Push?.HideNative();

    /// <summary>Whether the position has plays left today; no caller in the game.</summary>
    public static bool canPlayToday(int position, PushType type) => S.Push?.canPlayToday(position, type) ?? false;

    /// <summary>The callback hears whether an interstitial is ready at the position; no caller in the game.</summary>
    public static void checkIsScreenAdReady(int position, Action<bool>? callback)
    {
        if (S.Push is { } push) push.isAdReady(position, callback);
        else callback?.Invoke(false);
    }

    public static bool canShowMoreGame() => S.Push?.canShowMoreGame() ?? false;

    public static void startMoreGame() => S.Push?.startMoreGame();

    /// <summary>The positions that may offer a rewarded video; those the module names that are not integers are left out.</summary>
    public static List<int> getVideoDisplayPosInfo()
    {
        var positions = new List<int>();
        if (S.Push is not { } push) return positions;
        if (Json.Deserialize(push.getVideoPosInfo()) is not List<object?> entries) return positions;
        foreach (var entry in entries)
        {
            var text = entry as string ?? Convert.ToString(entry, CultureInfo.InvariantCulture);
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position)) positions.Add(position);
        }
        return positions;
    }

    public static bool checkCanDisplayVideoEnter(int position) => S.Push?.checkCanDisplayVideoEnter(position) ?? false;

    /// <summary>The facade offers no ad types of its own; the ad module answers for its networks.</summary>
    public static bool hasAdType(PushType type) => false;

    public static void showGoogleReviewPage() => S.User?.showGoogleReviewPage();

    /// <summary>Sends a score to the SDK's board; the callback hears the answer text, empty without the account.</summary>
    public static void uploadRankScore(int score, Action<string>? callback)
    {
        if (S.User is { } user) user.uploadRankScore(score, callback);
        else callback?.Invoke("");
    }

    /// <summary>The SDK's score board as its JSON text; empty without the account.</summary>
    public static void getRankData(Action<string>? callback)
    {
        if (S.User is { } user) user.getRankData(callback);
        else callback?.Invoke("");
    }

    /// <summary>Shares the game with the picture the SDK makes itself.</summary>
    public static void ShareFacebookDynmic(Action<bool>? result) => ShareFacebook(result, "dynmic");

    public static void jumpToFBPage(string url) => S.User?.jumpToFBPage(url);

    /// <summary>Invites friends; the callback hears how many were asked, 0 without the account.</summary>
    public static void sendGameRequest(string message, Action<int>? callbacks)
    {
        if (S.User is { } user) user.sendGameRequest(message, callbacks);
        else callbacks?.Invoke(0);
    }

    public static void sendJoinGroupPageShowLog() => S.User?.sendJoinGroupPageShow();

    public static bool isInstallFB() => S.User?.isInstallFB() ?? false;

    public static void sendFBEvent(string name, double value) => S.User?.sendFBEvent(name, value);

    public static void showToast(string text)
    {
        Log.Info("ShowToast: " + text);
        S.User?.showToast(text);
    }

    public static void requestPermission(string name) => S.User?.requestPermission(name);

    /// <summary>
    /// Checks that the expansion files are readable through a resource they hold: a missing one is
    /// logged. Should the player refuse the storage permission, <paramref name="tips"/> is shown in
    /// the SDK's dialog.
    /// </summary>
    public static void checkObbStoragePermission(string testRes, string tips)
    {
        if (Resources.Load(testRes) is null) Log.Error("checkObbStoragePermission: the resource " + testRes + " cannot be read");
        OnRefuseStoragePermissionEvent += () => S.User?.showTipsDialog(tips);
    }
}
