using System.Globalization;
using Engine.Core;

namespace Menu;

/// <summary>
/// The VIP offer: VIP for real money, or earned by watching enough VIP videos; the button shows how
/// many are watched. Either way the membership starts once, which hides the hub's VIP button.
/// </summary>
public class GiftVIPPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.VIP;

    protected override bool VideoPays => VipMembership.VideosNeeded > 0;

    // Any player may watch towards VIP, payer or not.
    public override bool VideoOffered => VideoPays;

    protected override WatchVideoSite VideoSite => WatchVideoSite.Member;

    protected override string VideoCaption => string.Format(CultureInfo.CurrentCulture, Localization.Get("GiftVIPVideo"),
        VipMembership.VideosWatched, VipMembership.VideosNeeded);

    protected override void VideoWatched(GiftPackData pack, Offers offers)
    {
        if (VipMembership.CountVideo()) Closed(true);
        else Refresh();
    }
}
