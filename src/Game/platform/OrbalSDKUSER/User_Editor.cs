/*
 * Stands in for the device's account SDK with constants, empty methods and callbacks that are
 * invoked before the call returns, so a caller must have its state ready first. The nickname
 * change, the mail list and the mail deletion instead go through TestHelper.invoke, which takes a
 * method name, the current platform and a dictionary of arguments. The nickname answer then runs
 * through the base class, which hands it to mUpdateNicknameCallback.
 */
using Engine.Bridge;
using OrbalSDKControl;
using UCommonModule;

namespace OrbalSDKUSER;

/// <summary>
/// The account facet in the editor: fixed answers at once, and the nickname change and mail calls
/// through the publisher's test server when a test module is loaded.
/// </summary>
public sealed class User_Editor : IUser
{
    public override void doInit(SDKCallbackInf cb)
    {
    }

    public override string getNickName() => "pc";

    /// <summary>
    /// UChannelID.IsTestChannel compares with this same id, so the editor counts as a test channel.
    /// </summary>
    public override string getChannelId() => User_GP.DefaultChannelId;

    public override void updateUserInfo(string nickname, string phone)
    {
        var data = new Dictionary<string, object?> { ["nickname"] = nickname };
        // A null or empty phone leaves the key out altogether, so the request then carries the
        // nickname alone.
        if (!string.IsNullOrEmpty(phone)) data["phone"] = phone;
        // Set mUpdateNicknameCallback before calling: the base method drops an answer that finds
        // no callback waiting, and clears the callback on the first answer.
        TestHelper.invoke("updateUser", OrbalControl.mPlat, data, updateUserInfoResultCallback);
    }

    public override string getUid() => "123456789";

    public override void getCDKey(string cdkey)
    {
    }

    /// <summary>
    /// The text is empty but not null, so a caller has to check the list to see that nothing was
    /// granted.
    /// </summary>
    public override void getCDKey(string cdkey, Action<string?, List<GRewardItem>?>? callback) => callback?.Invoke("", null);

    public override void getCDKeyText(string cdkey, Action<string> answer) => answer("");

    public override void getAdPage()
    {
    }

    public override void showMailDialog()
    {
    }

    public override int getNeverReadMailNum() => 1;

    /// <summary>
    /// The lambda tolerates a null callback: the request still goes out and its answer is dropped.
    /// </summary>
    public override void getMailList(Action<string>? callback) =>
        TestHelper.invoke("getMailList", OrbalControl.mPlat, [], text => callback?.Invoke(text));

    /// <summary>The test server's answer goes to the named receiver as the Java side would send it.</summary>
    public override bool delMail(string mailIds, string objectName, string methodName)
    {
        TestHelper.invoke("delMails", OrbalControl.mPlat, new Dictionary<string, object?> { ["mailIds"] = mailIds },
            text => JavaBridge.SendMessage(objectName, methodName, text));
        // True means only that the request was handed over; the outcome reaches the named
        // receiver.
        return true;
    }

    public override string getHelp() => "help_pc";

    public override string getAbout() => "about_pc";

    public override void jumpToFBPage(string url)
    {
    }

    public override void sendGameRequest(string message, Action<int>? callbacks) => callbacks?.Invoke(1);

    public override void shareFackbook(Action<bool>? result, string imagePath) => result?.Invoke(true);

    public override void showActivityDialog()
    {
    }

    public override void jumpToGP()
    {
    }

    public override void showGoogleReviewPage()
    {
    }

    public override void sendJoinGroupPageShow()
    {
    }

    public override bool isInstallFB() => true;

    public override void exitGame()
    {
    }

    public override void uploadRankScore(int score, Action<string>? callback) => callback?.Invoke("");

    public override void getRankData(Action<string>? callback) => callback?.Invoke("");

    /// <summary>
    /// Echoing the default means that remote switches behave in the editor as each caller's own
    /// default says.
    /// </summary>
    public override string getRemoteStringParam(string key, string def) => def;

    public override bool getRemoteBooleanParam(string key, bool def) => def;

    public override long getRemoteLongParam(string key, long def) => def;

    public override double getRemoteDoubleParam(string key, double def) => def;

    public override void sendFBEvent(string name)
    {
    }

    public override void sendFBEvent(string name, Dictionary<string, string> map)
    {
    }

    public override void sendFBEvent(string name, double value)
    {
    }

    public override string getCountry() => "CN";

    public override string getLanguage() => "ZH";
}
