using Engine.Core;

/// <summary>The single-player PVP pin: opens the equipment screen; shown only with its developer switch on.</summary>
public class MapSinglePVPPin : MapPvpPinTap
{
    [ByName]
    public void OnClickToPVP() => Open(App.GameFightType.SinglePVP, PanelControl.Instance?._hubEquipment);

    protected override void OnEnable()
    {
        if (TestController.Instance is not { BeUnlockSinglePVP: true }) SceneObject.SetActive(false);
    }
}
