using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The facade's fixed receiver "JavaCallback11": the Android side's notifications, rewards, gift codes
/// and server data arrive here and go on to the installed <see cref="SDKCallback"/>. It also keeps the
/// Java proxy's view of the game current, since the proxy may not read live state from its thread.
/// </summary>
public sealed class SDKCallbackInf : Component
{
    public const string ObjectName = "JavaCallback11";

    public SDKCallback? callback;

    /// <summary>The proxy the Android side pulls game data through, once it was handed over.</summary>
    internal SDKGetterInf? Getter { get; set; }

    [JavaMessage]
    public void onMailCountChanged(string text)
    {
        Trace("onMailCountChanged", text);
        if (TryNumber(text, out var count)) callback?.OnMailCountChanged(count);
    }

    [JavaMessage]
    public void UseUIMode(string text)
    {
        Trace("UseUIMode", text);
        if (TryNumber(text, out var mode)) callback?.UseUIMode(mode);
    }

    [JavaMessage]
    public void jumpPage(string text)
    {
        Trace("jumpPage", text);
        callback?.JumpPage(text);
    }

    [JavaMessage]
    public void giveUserReward(string text)
    {
        Trace("giveUserReward", text);
        Grant(text);
    }

    /// <summary>One consumption line "itemId_count"; a part that is not an integer drops the message.</summary>
    [JavaMessage]
    public void reduceUserItems(string text)
    {
        Trace("reduceUserItems", text);
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Split('_');
        if (parts.Length < 2 || !TryNumber(parts[0], out var itemId) || !TryNumber(parts[1], out var count))
        {
            Log.Warning("SDKCallbackInf: consumption '" + text + "' is not an item and a count");
            return;
        }
        callback?.OnGotServerData(text, [new GRewardItem { itemId = itemId, count = count, typeId = 0, type = GRewardType.ConsumeItem }]);
    }

    /// <summary>A gift code's answer: anything but a grant tells the player the code is invalid.</summary>
    [JavaMessage]
    public void onGotCDKey(string text)
    {
        Trace("onGotCDKey", text);
        var message = string.IsNullOrEmpty(text) ? null : Json.Deserialize(text) as Dictionary<string, object?>;
        if (message is null || message.optString("status", "") == "0")
        {
            OrbalSDK.mInf?.ShowTips("Invalid Code");
            return;
        }
        Grant(text);
    }

    [JavaMessage]
    public void onGotPackListData(string text)
    {
        Trace("onGotPackListData", text);
        OrbalSDK.GotPackListData(text);
    }

    [JavaMessage]
    public void commonMethod(string text)
    {
        Trace("commonMethod", text);
        var message = JsonHelper.ParseToJson(text);
        Log.Info("commonMethod:" + message.optString("method", "") + "," + message.optString("param", ""));
    }

    protected override void LateUpdate() => Getter?.Publish(OrbalSDK.mInf);

    private void Grant(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (RewardMessage.Read(text, out var lines) == RewardMessage.Verdict.Grant) callback?.OnGotServerData(text, lines);
    }

    private static void Trace(string tag, string text) => Log.Info("SDKCallbackInf " + tag + text);

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
