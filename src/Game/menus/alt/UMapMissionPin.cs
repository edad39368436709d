using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// A mission pin of the alternative map: the kind of mission it stands for, with its marks and
/// the mission's name. The map only shows it; nothing gives it a selection action, so a tap
/// changes nothing.
/// </summary>
public class UMapMissionPin : Component
{
    [Serialized] internal LevelData.Type _levelType;
    [Serialized] internal int _repetitionIndex;
    public CanvasText? _missionLabel;
    public SceneObject? _locked;
    public SceneObject? _available;
    public SceneObject? _unSelect;
    public SceneObject? _selectLabel;

    private CanvasToggle? _toggle;
    private Action<LevelData.Type, int>? _selectAction;

    public CanvasToggle? Toggle => _toggle ??= GetComponent<CanvasToggle>();

    public LevelData.Type Type => _levelType;

    public int RepetitionIndex => _repetitionIndex;

    public bool Locked
    {
        get => _locked is { ActiveSelf: true };
        set
        {
            _locked?.SetActive(value);
            _available?.SetActive(!value);
        }
    }

    public bool Selected
    {
        get => _selectLabel is { ActiveSelf: true };
        set
        {
            _unSelect?.SetActive(!value);
            _selectLabel?.SetActive(value);
        }
    }

    public string LevelName
    {
        set
        {
            if (_missionLabel is not null) _missionLabel.Text = value;
        }
    }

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
