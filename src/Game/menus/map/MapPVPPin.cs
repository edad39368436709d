using Engine.Core;

/// <summary>The online PVP pin: opens the PVP screen.</summary>
public class MapPVPPin : MapPvpPinTap
{
    [ByName]
    public void OnClickToPVP() => Open(App.GameFightType.MultiPVP, PanelControl.Instance?._pvpScreen);
}
