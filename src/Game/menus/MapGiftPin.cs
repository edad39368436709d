using Engine.Core;

/// <summary>The gift pin: offers the next pack the player does not own yet.</summary>
public class MapGiftPin : Component
{
    [ByName]
    public void OnClickToGift()
    {
        if (PanelControl.Instance is not { } registry) return;
        if (!App.HasStartPack) registry._giftStartPackPopup?.Show(null, true);
        else if (!App.HasMidPackage) registry._giftMidGamePackPopup?.Show(null, true);
        else if (App.HasSniperPackage) registry._giftVIPPopup?.Show(null, true);
        else registry._giftSniperPackPopup?.Show(null, true);
    }

    // Without a payment platform there is nothing to sell.
    protected override void OnEnable()
    {
        if (UserAppraiseScoreManager.noNeedCharge) SceneObject.SetActive(false);
    }
}
