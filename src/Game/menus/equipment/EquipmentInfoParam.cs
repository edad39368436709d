/*
 * Writes the worn equipment's total for one bonus type into a label, as the manager reports it at
 * each Refresh.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>One total of the worn equipment's bonuses.</summary>
public class EquipmentInfoParam : Component
{
    [Serialized] internal EquipmentParamType _paramType;
    [Serialized] internal Label? _paramValue;

    public static string TotalText(EquipmentParamType type, float value) =>
        string.Format(CultureInfo.CurrentCulture, type == EquipmentParamType.HealthBonus ? "+{0}" : "+{0}%", value.ToString("G", CultureInfo.CurrentCulture));

    public void Refresh()
    {
        if (_paramValue is null) return;
        // Without a manager the total reads 0, so "+0%", or "+0" for health.
        _paramValue.Text = TotalText(_paramType, EquipmentManager.Instance?.GetEquipmentParams(_paramType) ?? 0f);
    }
}
