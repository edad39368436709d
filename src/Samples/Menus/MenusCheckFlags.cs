using Engine.Core;
using Menu;

namespace Samples.Menus;

/// <summary>
/// The PVP flag choice for the menus check: the display tables' manager, which the booted game keeps
/// on its application object, and the popup under the check's popups.
/// </summary>
public static class MenusCheckFlags
{
    public static PVPCountryFlag Add(Transform popups)
    {
        PVPDisplayTables.AddManagerTo(new SceneObject(nameof(CountryManager)));
        return PopupTemplates.Create<PVPCountryFlag>(PVPCountryFlagLayout.Path, popups);
    }
}
