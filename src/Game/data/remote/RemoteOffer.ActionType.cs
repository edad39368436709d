public partial class RemoteOffer
{
    /// <summary>What accepting a banner does; written in descriptors by member name.</summary>
    public enum ActionType
    {
        ShowScreen = 0,
        BuyItem = 1,
        ShowWeapon = 2,
        GiveItem = 3,
    }
}
