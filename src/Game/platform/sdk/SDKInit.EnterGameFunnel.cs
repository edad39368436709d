using System.Globalization;
using Engine;

public partial class SDKInit
{
    public const string PassLevel10Key = "FBLog_PassLevel10Log";
    public const string WatchVideoTimesKey = "FBLog_WatchVideoSuccessTimes";
    public const string PayEventKey = "SendFBEV_Pay";
    public const string TotalPayKey = "SendFBEV_TotalPay";
    public const string PVPGradeKey = "SendPVPGrade_GradeIndex";

    /// <summary>The start-up funnel's step names, by step.</summary>
    public static readonly string[] EnterGameLogStep =
        ["", "启动游戏", "封面", "点击开始游戏", "关卡数据下载完成", "载入关卡场景", "载入关卡场景完成", "关卡准备界面打开", "开始游戏"];

#pragma warning disable IDE1006 // the publisher's own name
    /// <summary>The start-up funnel still sends its steps; clearing it closes the funnel for the run.</summary>
    public static bool beSendEnterGameLog
    {
        get => !_enterGameFunnelClosed.IsSet;
        set
        {
            if (!value) _enterGameFunnelClosed.Set();
        }
    }
#pragma warning restore IDE1006

    /// <summary>
    /// A start-up funnel step, sent only while the player is in the first region. The funnel closes for
    /// good with <paramref name="end"/> or once the player has moved past the first region.
    /// </summary>
    public static void SendEnterGameLog(int step, bool end)
    {
        var region = SelectedRegionNumber();
        if (region < 1 && beSendEnterGameLog)
            Send("EnterGameLog", EnterGameLogStep[Math.Clamp(step, 0, EnterGameLogStep.Length - 1)]);
        if ((end || region > 0) && beSendEnterGameLog)
        {
            beSendEnterGameLog = false;
            UPlayerUtils.Save(EnterGameEndKey, 1);
        }
    }

    /// <summary>
    /// A level-load step. Early levels of the first region carry the level type, the level and the step
    /// as three two-digit numbers, so the funnel tells the first levels apart; later ones the bare step.
    /// </summary>
    public static void SendDownLoadBundleLog(int step)
    {
        var regions = App.User?.Regions;
        var region = regions?.Selected;
        var level = region?.SelectedLevel;
        var type = region?.SelectedLevelType;
        var bare = (region?.Number ?? 0) > 0
            || (level is not null && type is LevelData.Type.Normal or LevelData.Type.Special && level.Number > 9);
        Send("LoadLevel", bare
            ? step.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{(type is { } t ? (int)t : 0) + 1:00}{(level is null ? 0 : level.Number) + 1:00}{step:00}"));
    }

    /// <summary>Once per install, when the win screen opens.</summary>
    public static void SendFBEventByLevel()
    {
        if (UPlayerUtils.GetInt(PassLevel10Key, 0) == 1) return;
        UPlayerUtils.Save(PassLevel10Key, 1);
        SendFB("PassLevel10Log");
    }

    /// <summary>Counts rewarded videos watched to the end; the third sends its event.</summary>
    public static void SendFBEventByVideo()
    {
        var times = UPlayerUtils.GetInt(WatchVideoTimesKey, 0) + 1;
        UPlayerUtils.Save(WatchVideoTimesKey, times);
        if (times == 3) SendFB("WatchVideo3TimesLog");
    }

    /// <summary>Adds a purchase's store price to the total; the first time it reaches 4.99 sends its event.</summary>
    public static void SendFBEventByPay(int chargeId)
    {
        var price = U3DPayConfig.getInstance()?.GPPayItems.OfType<PayItem>().Where(item => item.chargeId == chargeId).Sum(item => item.gpPrice) ?? 0f;
        var total = UPlayerUtils.GetFloat(TotalPayKey, 0f) + price;
        UPlayerUtils.Save(TotalPayKey, total);
        // Float sums such as 2.49 + 2.50 land a hair off; compare at the prices' own precision.
        if (MathF.Round(total, 2) >= 4.99f && UPlayerUtils.GetInt(PayEventKey, 0) != 1)
        {
            UPlayerUtils.Save(PayEventKey, 1);
            SendFB("TotalPayBy4.99");
        }
    }

    /// <summary>Reports the PVP grade when it changed since the last report.</summary>
    public static void SendPVPGrade()
    {
        // Without the display tables there is no tier to report.
        if (CountryManager.Instance is null || PVPDataManager.Instance is not { } record) return;
        var grade = record.GetPVPGrade();
        var index = CountryManager.GetPVPGradeIndex(grade);
        if (index == UPlayerUtils.GetInt(PVPGradeKey, -1)) return;
        UPlayerUtils.Save(PVPGradeKey, index);
        Send("竞技场", CountryManager.GetPVPGradeName(grade));
    }

    public static void ShowCommentCount()
    {
    }

    private static int SelectedRegionNumber() => App.User?.Regions.Selected.Number ?? 0;

    private static void Send(string eventName, string param)
    {
        if (TestController.Instance?.showLog == true) Log.Error(eventName + " " + param);
        OrbalSDK.SendStreamEvent(eventName, param, false);
    }

    private static void SendFB(string eventName)
    {
        if (TestController.Instance?.showLog == true) Log.Error(eventName);
        OrbalSDK.sendFBEvent(eventName);
    }
}
