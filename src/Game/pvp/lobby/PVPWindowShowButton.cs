using Engine.Core;

namespace Menu;

/// <summary>One tab button of the lobby: its tab, its selected and unselected looks, and what a tap does.</summary>
public class PVPWindowShowButton : Component
{
    [Serialized] internal SceneObject? _selectShow;
    [Serialized] internal SceneObject? _noSelectShow;
    [Serialized] internal PVPWindowShowType _showType;

    private Action<PVPWindowShowType>? _clickAction;

    public PVPWindowShowType ShowType => _showType;

    public bool BeSelect
    {
        set
        {
            _selectShow?.SetActive(value);
            _noSelectShow?.SetActive(!value);
        }
    }

    public void SetClickAction(Action<PVPWindowShowType> action) => _clickAction = action;

    [ByName]
    public void OnClickToSelectShowType() => _clickAction?.Invoke(_showType);
}
