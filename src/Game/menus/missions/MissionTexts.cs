using System.Globalization;
using Engine.UI;

namespace Menu;

/// <summary>The mission panel's texts, shared by both interfaces' panels, in the player's own number style.</summary>
internal static class MissionTexts
{
    private static CultureInfo Shown => CultureInfo.CurrentCulture;

    /// <summary>Repetition, daily, time-event and tournament levels go by their map title rather than a number.</summary>
    public static bool GoesByTitle(LevelData level) => level.IsRepetition || level.IsDaily || level.IsTimeEvent || level.IsTournament;

    public static string Number(string formatKey, LevelData level, RegionData.LevelList? list) =>
        string.Format(Shown, Localization.Get(formatKey), level.Number + 1, list?.Count ?? 0);

    public static string DailyLockedTitle(string formatKey, LevelData level) =>
        string.Format(Shown, Localization.Get(formatKey), level.MapTitle, level.NumberOfWins + 1);

    // Without a checked clock the countdown could be wound forward, so none is shown.
    public static string DailyTimer() => AppDateTime.Validated && App.DailyMission is { } daily
        ? string.Format(Shown, Localization.Get("MissionTypeDailyInfo"), daily.FormatedTimeLeft)
        : Localization.Get("OfflineNoEnergy");

    public static string EnergyCost(LevelData level) => string.Format(Shown, "{0}", level.EnergyCost);

    /// <summary>The reward, then the boost's extra share after a plus while a boost runs.</summary>
    public static string SoftCurrency(string formatKey, int reward)
    {
        var format = Localization.Get(formatKey);
        var m = App.SoftCurrencyRewardsMultiplier;
        return m == 1f ? string.Format(Shown, format, reward) : string.Format(Shown, format, reward) + " + " + string.Format(Shown, format, (m - 1f) * reward);
    }

    public static string XP(string formatKey, int xp) => string.Format(Shown, Localization.Get(formatKey), xp);

    /// <summary>
    /// The coins and XP the next win of the level pays: its own reward, after the level's kind has
    /// scaled it and a replay has cut it, never the designer's raw figure, so the panel promises
    /// exactly what the win hands out. Each label hides when its figure is nothing.
    /// </summary>
    public static void ShowReward(LevelData level, Label? softLabel, string softKey, Label? xpLabel, string xpKey)
    {
        var reward = level.MissionReward;
        if (softLabel is not null)
        {
            softLabel.Text = SoftCurrency(softKey, reward.SoftCurrency);
            softLabel.SceneObject.SetActive(reward.SoftCurrency > 0);
        }
        if (xpLabel is not null)
        {
            xpLabel.Text = XP(xpKey, reward.XP);
            xpLabel.SceneObject.SetActive(reward.XP > 0);
        }
    }
}
