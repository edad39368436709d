using Engine.Core;

/// <summary>The gift pin: offers the next pack the player does not own yet.</summary>
public class MapGiftPin : Component
{
    [ByName]
    public void OnClickToGift()
    {
        if (PanelControl.Instance is { } registry) Offer(registry, App.HasStartPack, App.HasMidPackage, App.HasSniperPackage);
    }

    /// <summary>The starter pack first, then the mid-game pack, then the sniper pack; its owners are offered VIP.</summary>
    internal static void Offer(PanelControl registry, bool hasStart, bool hasMid, bool hasSniper)
    {
        if (!hasStart) registry._giftStartPackPopup?.Show(null, true);
        else if (!hasMid) registry._giftMidGamePackPopup?.Show(null, true);
        else if (hasSniper) registry._giftVIPPopup?.Show(null, true);
        else registry._giftSniperPackPopup?.Show(null, true);
    }

    // Without a payment platform there is nothing to sell.
    protected override void OnEnable()
    {
        if (UserAppraiseScoreManager.noNeedCharge) SceneObject.SetActive(false);
    }
}
