/*
 * Shows or hides one category row and picks its mark by two separate tests: the row's own
 * _category decides whether it appears, the selected weapon's category decides the mark. SetParams
 * stores the inputs and redraws through UpdateUI; WeaponInfoRecommended reads Status afterwards to
 * sort the rows.
 */
using Engine.Core;

namespace Menu;

/// <summary>One weapon category a mission allows; every visible row shows ok when the weapon's category is among them.</summary>
public class WeaponInfoComparer : AbstractWeaponComparer
{
    [Serialized] internal WeaponData.Category _category;
    [Serialized] internal SceneObject? _okIcon;
    [Serialized] internal SceneObject? _recommendedIcon;
    [Serialized] internal SceneObject? _requiredIcon;
    [Serialized] internal SceneObject? _orObject;

    private List<WeaponData.Category>? _allowedCategories;
    private WeaponData.Category _selectedCategory;
    private bool _required;

    /// <summary>
    /// With shotgun and pistol allowed and a pistol selected, both rows give -1, since _category
    /// plays no part here. A sniper rifle would give 1 on both when the demand is required,
    /// otherwise 0.
    /// </summary>
    public override int Status =>
        _allowedCategories is not null && _allowedCategories.Contains(_selectedCategory) ? -1 : _required ? 1 : 0;

    /// <summary>The last category row hides its "or" separator.</summary>
    public bool IsLast
    {
        set => _orObject?.SetActive(!value);
    }

    public void SetParams(WeaponData.Category selectedCategory, List<WeaponData.Category>? allowedCategories, bool required)
    {
        (_selectedCategory, _allowedCategories, _required) = (selectedCategory, allowedCategories, required);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_allowedCategories is not { Count: > 0 })
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(_allowedCategories.Contains(_category));
        var status = Status;
        _okIcon?.SetActive(status == -1);
        _recommendedIcon?.SetActive(status == 0);
        _requiredIcon?.SetActive(status == 1);
    }
}
