namespace Menu;

public partial class Missions
{
    public void NextMission() => StepMission(1, blockedByTutorial: true);

    public void PreviousMission() => StepMission(-1, blockedByTutorial: true);

    public void NextRegion() => StepRegion(1);

    public void PreviousRegion() => StepRegion(-1);

    // Only as far as the player got: the unlocked-or-completed levels. A repetition list has one
    // entry to show, so it is never stepped.
    internal static void StepMission(int step, bool blockedByTutorial)
    {
        if ((blockedByTutorial && App.beTutorialMapPVP) || Regions is not { SelectedLevelList: { } list } regions
            || regions.SelectedLevelType == LevelData.Type.Repetition || regions.SelectedLevel is not { } level)
            return;
        var candidates = list.UnlockedAndCompleted;
        var at = candidates.IndexOf(level);
        if (at < 0 || at + step < 0 || at + step >= candidates.Count) return;
        regions.SelectedLevel = candidates[at + step];
    }

    internal static void StepRegion(int step)
    {
        if (Regions is not { } regions) return;
        var at = regions.IndexOf(regions.Selected) + step;
        if (at >= 0 && at < regions.Count) regions.Selected = regions[at];
    }
}
