using System.Globalization;

/// <summary>
/// The game's tips for the in-house layer. Every one comes from the localization table, so the player
/// reads it in the game's language; the Chinese texts there are the library's own.
/// </summary>
public sealed class MyLanguageInf : ULanguageInf
{
    public override string getInvalidTip() => Localization.Get("InvalidTip");

    public override string getNetErrorTip() => Localization.Get("NetErrorTip");

    public override string getActivityNotOpenTip() => Localization.Get("ActivityNotOpenTip");

    public override string getAddItemTip(object? ignored, string itemName, int count) => Format("AddItemTip", itemName, count);

    public override string getUpgradeTip(object? ignored, string name, int level) => Format("UpgradeTip", name, level);

    public override string getOpenLevelTip(int level) => Format("OpenLevelTip", level);

    public override string getOpenAllLevelTip() => Localization.Get("OpenAllLevelTip");

    public override string getCostItemTip(object? ignored, string itemName, int count) => Format("CostItemTip", itemName, count);

    public override string getSensitivewordTip() => Localization.Get("SensitiveWordTip");

    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get(key), values);
}
