using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// A mission pin of the alternative map: the kind of mission it stands for, with its marks and
/// the mission's name. The map only shows it; nothing gives it a selection action, so a tap
/// changes nothing.
/// </summary>
public class UMapMissionPin : MissionPin
{
    private CanvasToggle? _toggle;
    private Action<LevelData.Type, int>? _selectAction;

    public CanvasToggle? Toggle => _toggle ??= GetComponent<CanvasToggle>();

    /// <summary>Shows the name while today's daily mission can be played; true while it cannot.</summary>
    public bool BeTimeRate
    {
        get
        {
            var playable = App.DailyMission?.CanPlayDailyMission ?? false;
            _missionLabel?.SceneObject.SetActive(playable);
            return !playable;
        }
    }

    public void SetSelectAction(Action<LevelData.Type, int>? action) => _selectAction = action;

    // The pins of this map draw no level or progress of their own: the page names them.
    public void SetLevel(LevelData? level)
    {
    }

    public void UpdateProgress()
    {
    }

    [ByName]
    public void OnClickToSelect() => _selectAction?.Invoke(_levelType, _repetitionIndex);
}
