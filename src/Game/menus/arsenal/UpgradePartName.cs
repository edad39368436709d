/*
 * Holds one tab's part name and the objects drawn on it. Upgrades compares the name with its
 * selected and recommended parts, then sets BeSelect and switches the marks through these
 * properties.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>One part tab of the upgrades screen: the part whose next upgrade the weapon panel previews.</summary>
public class UpgradePartName : Component
{
    /// <summary>
    /// Compared ordinally with the weapon's part names, so a difference in case alone makes the tab
    /// match nothing.
    /// </summary>
    [Serialized] internal string _partName = "";
    [Serialized] internal SceneObject? _label;
    [Serialized] internal SceneObject? _labelSelect;
    [Serialized] internal SceneObject? _select;
    [Serialized] internal SceneObject? _recommended;
    [Serialized] internal SceneObject? _orderReady;
    [Serialized] internal SceneObject? _orderReadyLast;
    [Serialized] internal Label? _orderReadyLastText;

    public bool BeSelect
    {
        // The plain caption is the inverse of the selected one, so the two never show together.
        set
        {
            _labelSelect?.SetActive(value);
            _select?.SetActive(value);
            _label?.SetActive(!value);
        }
    }

    public string PartName => _partName;

    public SceneObject? Recommended => _recommended;

    public SceneObject? OrderReady => _orderReady;

    public SceneObject? OrderReadyLast => _orderReadyLast;

    public Label? OrderReadyLastTime => _orderReadyLastText;
}
