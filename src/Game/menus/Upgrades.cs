using Engine.Core;

namespace Menu;

/// <summary>
/// The weapon upgrades window. For now only its switch for the selected mission's recommended
/// values, which the navigator sets when the app opens the menus on the upgrades; the window's
/// content comes with the menus.
/// </summary>
public class Upgrades : Component
{
    public bool ShowMissionRecommended { get; set; }
}
