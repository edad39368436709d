/*
 * Setup stores whether the requirement holds, swaps the two icons to match and prints the region's
 * tier in the player's number style; Status then reports the stored flag.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The progress tier a mission's region reaches; an unmet tier always blocks.</summary>
public class WeaponTierComparer : AbstractWeaponComparer
{
    [Serialized] internal Label? _labelMaxTier;
    [Serialized] internal SceneObject? _iconCheckmark;
    [Serialized] internal SceneObject? _iconRequired;

    private bool _isRequirementMet;

    /// <summary>
    /// Reads 1, as for an unmet tier, until Setup has run.
    /// </summary>
    public override int Status => _isRequirementMet ? -1 : 1;

    public void Setup(bool isRequirementMet, int regionMaxTier)
    {
        _isRequirementMet = isRequirementMet;
        _iconCheckmark?.SetActive(isRequirementMet);
        _iconRequired?.SetActive(!isRequirementMet);
        if (_labelMaxTier is not null) _labelMaxTier.Text = regionMaxTier.ToString(CultureInfo.CurrentCulture);
    }
}
