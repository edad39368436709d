using Engine.Core;

namespace UserSelf;

public partial class Profile
{
    /// <summary>The number of the top unlocked region plus 1: weapons of that tier and below can be used.</summary>
    public int CurrentProgressTier => (Regions.Top?.Number ?? 0) + 1;

    public bool IsTutorialCompleted => SkipsTutorial || TopNormalLevelNumber > 2;

    public bool IsTutorialCompleted3 => SkipsTutorial || TopNormalLevelNumber > 3;

    public bool TutorialBlockMenuAccess => !SkipsTutorial && TopNormalLevelNumber < 3;

    public bool TutorialBlockMenuAccess4 => !SkipsTutorial && TopNormalLevelNumber < 4;

    public int NumberOfPlayedWanteds => Regions.Sum(region => region.RepetitionLevels.Sum(level => level.NumberOfWins));

    private static bool SkipsTutorial => TestController.Instance is { beCancleGuide: true } controller && controller.IsAlive();

    // The tutorial's gates read how far the first region's story has gone.
    private int TopNormalLevelNumber => Regions.Count > 0 && Regions[0].NormalLevels.Top is { } top ? top.Number : -1;
}
