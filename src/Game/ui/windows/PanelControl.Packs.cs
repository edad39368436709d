public partial class PanelControl
{
    // The pack offers the map's gift pin opens, in the order it offers them.
    public Menu.GiftStartPackPopup? _giftStartPackPopup;
    public Menu.GiftMidGamePackPopup? _giftMidGamePackPopup;
    public Menu.GiftSniperPackPopup? _giftSniperPackPopup;
}
