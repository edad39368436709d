using System.Globalization;

/// <summary>
/// The publisher library's fixed tips, one getter each, which a game may override to take its
/// own texts. The leading argument of the item, upgrade and cost tips is not shown.
/// </summary>
public class ULanguageInf
{
    public virtual string getInvalidTip() => "无效的操作";

    public virtual string getNetErrorTip() => "网络异常，请检查你的网络！";

    public virtual string getActivityNotOpenTip() => "活动暂未开启，敬请期待";

    public virtual string getAddItemTip(object? ignored, string itemName, int count) =>
        string.Format(CultureInfo.CurrentCulture, "恭喜你获得{0} x {1}", itemName, count);

    public virtual string getUpgradeTip(object? ignored, string name, int level) =>
        string.Format(CultureInfo.CurrentCulture, "恭喜你升级 {0} x {1}级", name, level);

    public virtual string getOpenLevelTip(int level) =>
        string.Format(CultureInfo.CurrentCulture, "恭喜你解锁关卡到 {0}", level);

    public virtual string getOpenAllLevelTip() => "恭喜你解锁所有关卡";

    public virtual string getCostItemTip(object? ignored, string itemName, int count) =>
        string.Format(CultureInfo.CurrentCulture, "消耗 {0} x {1}", itemName, count);

    public virtual string getSensitivewordTip() => "用户名带有敏感词，请重新输入！";
}
