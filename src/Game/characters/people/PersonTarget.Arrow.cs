using Engine;
using Engine.Core;
using LevelState = LevelController.LevelState;

// The marker that points a lost player at a target in the early levels, and at every target
// once the mission has failed.
public partial class PersonTarget
{
    public SceneObject? arrowObj;
    public float arrowDt;
    public float arrowDelay = 20f;

    /// <summary>The level gives this target its marker whatever the region, as a first contract whose tip promises it does.</summary>
    public bool arrowInAnyRegion;

    /// <summary>Early levels of the second city help the player find a target that stays alive too long.</summary>
    public bool isCanShowArrow()
    {
        var level = App.CurrentLevel;
        return level is { Number: < 20 } && level.Region?.Name == "City2" && level.Name != "LongDistance"
            && LevelController.Instance is { State: LevelState.Sniping };
    }

    public void ShowArrow()
    {
        if (MarkPanel.Instance is not { } panel || _person is null) return;
        var head = GetComponentInChildren<PersonModel>()?.Head;
        if (head is null) return;
        arrowObj = panel.ShowMark(head, _person);
    }

    private bool ArrowShown => arrowObj.IsAlive();

    private void UpdateArrow(float dt)
    {
        if (LevelController.Instance is not { } level) return;
        if (level.State == LevelState.Sniping && _person is { IsAlive: true })
        {
            arrowDt -= dt;
            if (arrowDt < 0f && !ArrowShown && (arrowInAnyRegion || isCanShowArrow())) ShowArrow();
        }
        if (!ArrowShown && level.MissionResult == LevelController.MissionResultState.Fail && App.CurrentLevel?.Region is { Number: <= 3 })
            ShowArrow();
    }

    private void HideArrow()
    {
        if (ArrowShown) Destroy(arrowObj!);
        arrowObj = null;
    }
}
