using Engine;
using Engine.Core;

/// <summary>
/// The daily headshot goal: a won level's headshots fly into a bar that pays once it fills. It
/// sits on the application object so its property finds it. The boost it starts is not sold in
/// this build, so the bar waits only for the availability a started boost would set.
/// </summary>
public class HeadshotRewardBoost : Component
{
    public const string ShowedTutorialPopupKey = "HeadshotRewardBoostShowedTutorialPopup";

    // The goal is for players past the first city's opening levels.
    private const int NormalLevelsBefore = 9;
    private const int SpecialLevelsBefore = 1;

    /// <summary>The local time from which the bar takes coins again; the past until a boost starts.</summary>
    public DateTime NextBarAvailability { get; set; } = DateTime.MinValue;

    /// <summary>The goal is on for this player.</summary>
    public bool IsEnabled
    {
        get
        {
            if (!App.EnabledHeadshotRewardBoost || App.User is not { } user || user.Regions.Count == 0) return false;
            var first = user.Regions[0];
            return (first.NormalLevels.Top?.Number ?? 0) > NormalLevelsBefore || (first.SpecialLevels.Top?.Number ?? 0) > SpecialLevelsBefore;
        }
    }

    /// <summary>The headshot-prize tutorial was shown; saved, so it shows once per installation.</summary>
    public bool ShowedTutorialPopup
    {
        get => UPlayerUtils.GetInt(ShowedTutorialPopupKey, 0) == 1;
        set => UPlayerUtils.Save(ShowedTutorialPopupKey, value ? 1 : 0);
    }

    public bool IsHeadshotBarAvailable() => Time.Now >= NextBarAvailability;
}
