using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The post-win video offer over the win screen: choosing its video tells the finish-level offer, which locks the screen's own video.</summary>
public class VideoOfferPopup : PopupWindow
{
    public Label? _reward;

    /// <summary>The coins on offer.</summary>
    public int Reward
    {
        set
        {
            if (_reward is not null) _reward.Text = "+ " + value.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    [ByName]
    public void OnCancel() => SceneObject.SetActive(false);

    [ByName]
    public void OnWatch()
    {
        App.FinishLevelRewardVideoInteractor?.OnWatchVideoPressed();
        SceneObject.SetActive(false);
    }
}
