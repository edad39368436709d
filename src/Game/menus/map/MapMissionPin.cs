using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>A tappable map marker that chooses the kind of mission its region offers next.</summary>
public class MapMissionPin : Component
{
    [Serialized] internal LevelData.Type _levelType;
    [Serialized] internal int _repetitionIndex;
    [Serialized] internal Label? _missionLabel;
    [Serialized] internal SceneObject? _locked;
    [Serialized] internal SceneObject? _available;
    [Serialized] internal SceneObject? _unSelect;
    [Serialized] internal SceneObject? _selectLabel;

    private Toggle? _toggle;

    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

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
}
