using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A daily mission: one generated mission, played once a trusted day with the day's loaner weapon.
/// It never completes; each win moves its seed on, so tomorrow's run lays the mission out anew.
/// A region may hold several, taking turns by the day.
/// </summary>
public class DailyMissionData : SingleMissionLevelData
{
    public static readonly int DefaultXPReward = 1;

    private const float SoftRewardFactor = 0.8f;

    [Serialized, JsonInclude] private int _initialSeed;
    [Serialized, JsonInclude] private string _mapTitle = "";

    /// <summary>The seed of the mission's generated layout: it moves on with every win.</summary>
    public int RepetitionSeed => unchecked(_initialSeed + NumberOfWins);

    public string MapTitleKey => _mapTitle;

    public override string? MapTitle => Localization.Get(_mapTitle);

    public override string BriefMenus => Localization.Get(MissionCode + "BriefMenus");

    // Played again every day for the same pay: there is no replay reduction.
    public override RewardsData.Info MissionReward => BaseMissionReward;

    public override RewardsData.Info BaseMissionReward =>
        ScaledReward(CurrentMissionInfo.MissionReward, SoftRewardFactor, DefaultXPReward);

    // The loaner weapon is handed out for the run, so the player's own weapons are never held back.
    public override bool RequirementsBlockProgress => false;

    /// <summary>Makes this its region's daily mission for the day; the choice is saved.</summary>
    public void SetDailyMission()
    {
        var list = Region!.DailyLevels;
        if (ReferenceEquals(list.Selected, this)) return;
        list.Selected = this;
        App.SaveGame();
    }

    /// <summary>The win closes the day's mission; it is saved at once so a restart cannot reopen it.</summary>
    public override void Win()
    {
        base.Win();
        App.SaveGame();
    }
}
