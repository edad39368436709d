using System.Globalization;

public sealed partial class KivSDKManager
{
    /// <summary>The publisher's own names of the tracked buttons; a value without a member goes out as its number.</summary>
    public static string Text(ButtonId id) => id switch
    {
        ButtonId.SwitchWeapon => "切换枪支",
        ButtonId.UpgradeButton => "升级按钮",
        ButtonId.ArsenalButton => "武器库按钮",
        ButtonId.StartMission => "开始任务",
        ButtonId.DoubleReward => "双倍奖励",
        ButtonId.FreeLottery => "免费抽奖",
        _ => ((int)id).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The publisher's own names of the funnel steps; a value without a member goes out as its number.</summary>
    public static string Text(GuideId id) => id switch
    {
        GuideId.FirstEnterCover => "第1次进入封面",
        GuideId.FirstEnterMain => "第1次进入主界面",
        GuideId.FirstEnterLevelScreen => "第1次进入关卡界面",
        GuideId.FirstTapLevelStart => "第1次点击关卡界面开始游戏按钮",
        GuideId.FirstTapBriefingStart => "第1次点击任务准备界面开始游戏按钮",
        GuideId.FirstEnterSlotMachine => "第1次进入拉霸机界面",
        GuideId.FirstEnterResult => "第1次进入结算界面",
        GuideId.SecondEnterMain => "第2次进入主界面",
        GuideId.SecondEnterLevelScreen => "第2次进入关卡界面",
        GuideId.SecondTapLevelStart => "第2次点击关卡界面开始游戏按钮",
        GuideId.SecondTapBriefingStart => "第2次点击任务准备界面开始游戏按钮",
        GuideId.SecondEnterSlotMachine => "第2次进入拉霸机界面",
        GuideId.SecondEnterResult => "第2次进入结算界面",
        _ => ((int)id).ToString(CultureInfo.InvariantCulture),
    };
}
