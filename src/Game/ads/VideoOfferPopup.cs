using Engine.Core;

namespace Menu;

/// <summary>The post-win video offer over the win screen: choosing its video tells the offer, which locks the screen's own.</summary>
public class VideoOfferPopup : PopupWindow
{
    [ByName]
    public void OnWatch()
    {
        App.FinishLevelRewardVideoInteractor?.OnWatchVideoPressed();
        Dismiss();
    }
}
