/// <summary>Teaches wind: it pushes the bullet sideways, and the scope's marks show how far to aim into it.</summary>
public class TutorialWind : TutorialScopeLesson
{
    protected override void MarkTaught(LevelController level) => level.BeTutorialWind = true;

    protected override void ShowRule(HUDMessages messages) => messages.ShowWindTutorial();

    protected override void ShowMarks(HUDMessages messages) => messages.ShowWindOffsetTutorial();
}
