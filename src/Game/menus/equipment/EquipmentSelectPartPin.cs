using Engine.Core;

/// <summary>A marker on the character for one part, lit while that part is picked.</summary>
public class EquipmentSelectPartPin : Component
{
    [Serialized] internal EquipmentPartType _partType;
    [Serialized] internal SceneObject? _select;
    [Serialized] internal SceneObject? _noSelect;

    public EquipmentPartType PartType => _partType;

    public bool BeSelect
    {
        set
        {
            _select?.SetActive(value);
            _noSelect?.SetActive(!value);
        }
    }
}
