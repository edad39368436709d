using Engine.Core;

namespace Menu;

/// <summary>One weapon book tab: the category (or the specials) it lists, and its selected and plain looks.</summary>
public class WeaponBookCategory : Component
{
    public WeaponData.Category _category;
    public bool _beSpecial;
    public SceneObject? _label;
    public SceneObject? _labelSelect;

    public WeaponData.Category WeaponCategory => _category;

    public bool BeSpecial => _beSpecial;

    public bool BeSelect
    {
        set
        {
            _labelSelect?.SetActive(value);
            _label?.SetActive(!value);
        }
    }
}
