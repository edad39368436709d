using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace GameScreen;

/// <summary>A reward line of a title and an amount, for screens that list rewards without counting them up.</summary>
public partial class RewardItem : Component
{
    public Label? _rewardTitle;
    public Label? _rewardValue;

    public void SetInfo(Item item)
    {
        if (_rewardTitle.IsAlive()) _rewardTitle.Text = item.title;
        if (_rewardValue.IsAlive()) _rewardValue.Text = item.value.ToString(CultureInfo.InvariantCulture);
    }
}
