/*
 * Sends game milestones to OrbalSDK along three private paths. SendOnce checks and stores a
 * preference flag and then hands on to Send, which emits a plain stream event, an FB event and a
 * toast; SendJson emits one stream event with a serialized payload and no FB event. The tutorial
 * end and the level events call OrbalSDK directly, because they add a further event or put the
 * level into the names. Exceptions are caught around the JSON events alone; from the others they
 * reach the caller.
 */
using System.Globalization;
using Engine;
using Engine.Storage;
using UCommonModule;

/// <summary>
/// The publisher's ready-made game events: each goes out as a stream event and a social-network
/// event, with a test toast. The three first-visit events go once per install, remembered under
/// "tag_" + their tag in the preferences as they are sent.
/// </summary>
public static partial class GameEvents
{
    public const string TagPrefix = "tag_";

#pragma warning disable IDE1006 // the publisher's own names
    public static void sendEnterMainPage() => SendOnce("FirstLoginScreen", "进入选人界面日志发送");

    public static void sendEnterLevelPage() => SendOnce("FirstLoginLevel", "进入关卡选择界面日志发送");

    public static void sendEnterRolePage() => SendOnce("FirstLoginRole", "进入选人界面日志发送");

    public static void sendStartTutorial() => Send("StartTutorial", "开始教学日志发送");

    public static void sendEndTutorial()
    {
        OrbalSDK.SendStreamEvent("EndTutorial", "", false);
        OrbalSDK.sendFBEvent("EndTutorial");
        OrbalSDK.sendCompletedTutorialEvent();
        OrbalSDK.showTestToast("教学结束日志发送");
    }

    /// <summary>
    /// The level goes into the stream event's parameter but into the FB event's name: level 7 gives
    /// zLevelStart with lv_7, and zLevelStart_7.
    /// </summary>
    public static void sendGameStart(int level)
    {
        var text = Text(level);
        OrbalSDK.showTestToast("开始关卡(" + text + ")日志发送");
        OrbalSDK.SendStreamEvent("zLevelStart", "lv_" + text, false);
        OrbalSDK.sendFBEvent("zLevelStart_" + text);
    }

    /// <summary>A level's result; a win also counts as the social network's level-achieved event, sent first.</summary>
    public static void sendGameResult(int level, bool result)
    {
        var text = Text(level);
        OrbalSDK.showTestToast("关卡结束(" + text + ", " + (result ? "True" : "False") + ")日志发送");
        if (result) OrbalSDK.sendCompleLevelEvent(level);
        // One name serves both channels: a win of level 7 sends zLevelSuccess with lv_7 and then
        // zLevelSuccess_7, a loss zLevelFail with lv_7 and zLevelFail_7.
        var name = result ? "zLevelSuccess" : "zLevelFail";
        OrbalSDK.SendStreamEvent(name, "lv_" + text, false);
        OrbalSDK.sendFBEvent(name + "_" + text);
    }

    public static void sendLevelUp(string character, long level) =>
        SendJson("level_up", new() { ["character"] = character, ["level"] = level }, "升级事件(" + character + ", " + level.ToString(CultureInfo.InvariantCulture) + ")日志发送");

    public static void sendSpendVirtualCurrency(string itemName, string virtualCurrencyName, double value) =>
        SendJson("spend_virtual_currency", new() { ["item_name"] = itemName, ["value"] = value, ["virtual_currency_name"] = virtualCurrencyName },
            "消耗虚拟货币事件(" + itemName + ", " + virtualCurrencyName + ", " + value.ToString(CultureInfo.InvariantCulture) + ")日志发送");

    /// <summary>
    /// Shows no toast, unlike the spending event, and logs the whole exception rather than its
    /// message.
    /// </summary>
    public static void sendEarnVirtualCurrency(string virtualCurrencyName, double value)
    {
        try
        {
            var data = new Dictionary<string, object?>(StringComparer.Ordinal) { ["value"] = value, ["virtual_currency_name"] = virtualCurrencyName };
            OrbalSDK.SendStreamEventJson("earn_virtual_currency", Json.Serialize(data), false);
        }
        catch (Exception e)
        {
            Log.Error("sendEarnVirtualCurrency: " + e);
        }
    }
#pragma warning restore IDE1006

    private static void SendOnce(string tag, string toast)
    {
        if (Preferences.GetInt(TagPrefix + tag, 0) == 1) return;
        // The flag is stored and flushed before the send, so an event goes out at most once: a
        // send that throws is not tried again on the next visit.
        Preferences.SetInt(TagPrefix + tag, 1);
        Preferences.Save();
        Send(tag, toast);
    }

    private static void Send(string name, string toast)
    {
        OrbalSDK.SendStreamEvent(name, "", false);
        OrbalSDK.sendFBEvent(name);
        OrbalSDK.showTestToast(toast);
    }

    // An event must not stop the game: a send that fails is only logged.
    private static void SendJson(string name, Dictionary<string, object?> data, string toast)
    {
        // Serializing is inside the try as well, so a value that cannot be turned into JSON is
        // logged too; the toast comes last and therefore appears only after a send that did not
        // throw.
        try
        {
            OrbalSDK.SendStreamEventJson(name, Json.Serialize(data), false);
            OrbalSDK.showTestToast(toast);
        }
        catch (Exception e)
        {
            Log.Error(name + ": " + e.Message);
        }
    }

    private static string Text(int level) => level.ToString(CultureInfo.InvariantCulture);
}
