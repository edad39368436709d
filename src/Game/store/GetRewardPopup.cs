/*
 * Shows received items as text and runs a callback when the popup is disabled. Show stores the
 * callback, picks the title and writes one line per item before opening the window; OnDisable
 * later takes the callback out and runs it. Either label may be missing, and the popup still opens
 * and calls back.
 */
using System.Globalization;
using System.Text;
using Engine.UI;

namespace Menu;

/// <summary>The list of what the player just received, under a title chosen by where it came from.</summary>
public class GetRewardPopup : PopupWindow
{
    public Label? _title;
    public Label? _items;

    private Action? _dismissed;

    public void Show(List<KivItemData> items, Action? dismissed, bool beVideo, bool beGradeUp, bool beMonthly, bool beSniperCertificate)
    {
        _dismissed = dismissed;
        // The first true flag wins, so beVideo with beMonthly gives RewardTitleVideo.
        var titleKey = beVideo ? "RewardTitleVideo" : beGradeUp ? "RewardTitleGradeUp" : beMonthly ? "RewardTitleMonthly"
            : beSniperCertificate ? "RewardTitleCertificate" : "RewardTitle";
        if (_title is not null) _title.Text = Localization.Get(titleKey);
        var lines = new StringBuilder();
        foreach (var item in items)
        {
            if (lines.Length > 0) lines.Append('\n');
            lines.Append(ItemName(item.itemId)).Append(" x").Append(item.Count.ToString(CultureInfo.CurrentCulture));
        }
        if (_items is not null) _items.Text = lines.ToString();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared before the call, so a callback that shows this popup again keeps its new
        // callback.
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }

    private static string ItemName(ItemID id) => id switch
    {
        ItemID.Diamond => Localization.Get("DiamondName"),
        ItemID.Coin => Localization.Get("CoinName"),
        ItemID.Energy => Localization.Get("EnergyName"),
        ItemID.MonthlyCard => Localization.Get("Item_MonthlyCard"),
        _ => id.ToString(),
    };
}
