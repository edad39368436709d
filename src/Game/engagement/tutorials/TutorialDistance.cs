/// <summary>Teaches bullet drop: far targets need a higher aim, by the range marks of the scope.</summary>
public class TutorialDistance : TutorialScopeLesson
{
    protected override void MarkTaught(LevelController level) => level.BeTutorialDistance = true;

    protected override void ShowRule(HUDMessages messages) => messages.ShowDistanceTutorial();

    protected override void ShowMarks(HUDMessages messages) => messages.ShowDistanceOffsetTutorial();
}
