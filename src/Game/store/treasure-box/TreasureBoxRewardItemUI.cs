using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// One reward of an opened treasure box: a new equipment item in its equipment cell, or the items
/// granted (with a note naming the owned item they stand in for).
/// </summary>
public class TreasureBoxRewardItemUI : Component
{
    [Serialized] internal EquipmentItemUI? _equipmentItemUI;
    [Serialized] internal SceneObject? _itemsObj;
    [Serialized] internal SpriteWidget? _itemIcon;
    [Serialized] internal Label? _itemsLabel;
    [Serialized] internal Label? _duplicateLabel;

    public void Refresh(TreasureBoxRewardData data)
    {
        var equipment = data.IsNewEquipment;
        _equipmentItemUI?.SceneObject.SetActive(equipment);
        _itemsObj?.SetActive(!equipment);
        if (equipment)
        {
            _equipmentItemUI?.UpdateUI(data.Equipment, data.Equipment!.PartType, null, null);
            return;
        }
        if (_itemsLabel is not null) _itemsLabel.Text = Menu.GetRewardPopup.ListText(data.Items);
        if (_itemIcon is not null)
        {
            var icon = data.Items.Count > 0 ? Menu.GetRewardPopup.RewardIcon(data.Items[0].itemId) : null;
            _itemIcon.SceneObject.SetActive(icon is not null);
            if (icon is not null) _itemIcon.SpriteName = icon;
        }
        if (_duplicateLabel is not null)
            _duplicateLabel.Text = data.Duplicate && data.Equipment is { } owned
                ? string.Format(CultureInfo.CurrentCulture, Localization.Get("TreasureBoxDuplicate"), owned.Title)
                : "";
    }
}
