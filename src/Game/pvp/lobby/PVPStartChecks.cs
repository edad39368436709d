using Engine;

namespace Menu;

/// <summary>What every PVP start button asks before a match: the chosen weapon downloaded and enough PVP energy.</summary>
internal static class PVPStartChecks
{
    /// <summary>True when a match may start; otherwise the popup that says why is already up.</summary>
    public static bool Pass()
    {
        var registry = PanelControl.Instance;
        if (App.User?.SelectedWeapon is { IsReady: false })
        {
            registry?._waitDownloadPopup?.Show();
            return false;
        }
        if ((App.User?.PVPEnergy ?? 0) < FirstPVPLevelCost())
        {
            registry?._notEnoughPVPEnergyPopup?.Show(false, 0);
            return false;
        }
        return true;
    }

    // No PVP level in the selected region costs nothing; the match start then says there is none to play.
    private static int FirstPVPLevelCost() =>
        App.User?.Regions.Selected[LevelData.Type.PVP] is { Count: > 0 } levels ? levels[0].EnergyCost : 0;
}
