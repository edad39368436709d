/*
 * Presents a list of rewards and reports back when the popup closes. Show sets the title, fills
 * either the single-item view or the text list, opens the window and starts the close button's
 * delay. The caller's callback is kept until the popup is disabled and invoked there. The static
 * helpers turn flags, item ids and counts into texts and sprite names without touching the popup's
 * state.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// What the player just received, under a title chosen by where it came from: one item large with
/// its icon, or a list. Its close button lights up only after a short delay. It grants nothing itself.
/// </summary>
public class GetRewardPopup : PopupWindow
{
    public Label? _title;
    public Label? _items;
    public SceneObject? _oneItem;
    public SpriteWidget? _oneItemIcon;
    public Label? _oneItemLabel;
    public RewardCloseDelay? _closeDelay;

    /// <summary>
    /// Belongs to the current showing; a second Show before closing replaces it, and the earlier
    /// callback is then not called.
    /// </summary>
    private Action? _dismissed;

    public void Show(List<KivItemData> items, Action? dismissed, bool beVideo, bool beGradeUp, bool beMonthly, bool beSniperCertificate)
    {
        _dismissed = dismissed;
        if (_title is not null) _title.Text = Title(beVideo, beGradeUp, beMonthly, beSniperCertificate);
        // An empty list takes the list view too, with an empty text.
        var one = items.Count == 1;
        _oneItem?.SetActive(one);
        _items?.SceneObject.SetActive(!one);
        if (one) ShowOne(items[0]);
        else if (_items is not null) _items.Text = ListText(items);
        Show();
        _closeDelay?.Begin(this);
    }

    /// <summary>The title of the flags, the first set one winning; a grade-up names the player's grade.</summary>
    public static string Title(bool beVideo, bool beGradeUp, bool beMonthly, bool beSniperCertificate)
    {
        if (beVideo) return Localization.Get("RewardTitleVideo");
        if (beGradeUp)
        {
            // Without a PVP manager the title names grade 0.
            var grade = PVPDataManager.Instance?.GetPVPGrade() ?? 0;
            return string.Format(CultureInfo.CurrentCulture, Localization.Get("PVPGradeRewardTitle"), CountryManager.GetPVPGradeItemName(grade));
        }
        if (beMonthly) return Localization.Get("RewardTitleMonthly");
        return Localization.Get(beSniperCertificate ? "RewardTitleCertificate" : "RewardTitle");
    }

    /// <summary>
    /// Ids without a case here get their name from the item data or, when that is not loaded, the
    /// enum's own name, such as "RenameCard".
    /// </summary>
    public static string ItemName(ItemID id) => id switch
    {
        ItemID.Diamond => Localization.Get("DiamondName"),
        ItemID.Coin => Localization.Get("CoinName"),
        ItemID.Energy => Localization.Get("EnergyName"),
        ItemID.PVPEnergy => Localization.Get("Item_PVPEnergy"),
        ItemID.TreasureBoxKey => Localization.Get("Item_TreasureBoxKey"),
        ItemID.MonthlyCard => Localization.Get("Item_MonthlyCard"),
        _ => UDataSupport.Instance?.GetItemName((int)id) ?? id.ToString(),
    };

    public static string ListText(IEnumerable<KivItemData> items)
    {
        var lines = new StringBuilder();
        foreach (var item in items)
        {
            // The break goes before each line but the first, so two items give two lines and no
            // trailing blank one.
            if (lines.Length > 0) lines.Append('\n');
            lines.Append(ItemName(item.itemId)).Append(" x").Append(item.Count.ToString(CultureInfo.CurrentCulture));
        }
        return lines.ToString();
    }

    /// <summary>
    /// The field is cleared before the call, so a callback that shows this popup again keeps the
    /// new callback it sets.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }

    private void ShowOne(KivItemData item)
    {
        if (_oneItemLabel is not null) _oneItemLabel.Text = ListText([item]);
        if (_oneItemIcon is null) return;
        var icon = RewardIcon(item.itemId);
        // An item without an icon hides the widget, so the sprite of an earlier reward does not
        // stay beside the new label.
        _oneItemIcon.SceneObject.SetActive(icon is not null);
        if (icon is not null) _oneItemIcon.SpriteName = icon;
    }

    /// <summary>
    /// Null means there is no picture for the item, and ShowOne then leaves only its label.
    /// </summary>
    internal static string? RewardIcon(ItemID id) => id switch
    {
        ItemID.Coin => "coin",
        ItemID.Diamond => "diamond",
        ItemID.Energy => "energy",
        ItemID.PVPEnergy => "pvp_energy",
        ItemID.PVPRelive => "relive",
        ItemID.TreasureBoxKey => "key",
        ItemID.CommonBox or ItemID.PremiumBox => "chest",
        ItemID.MonthlyCard or ItemID.HardMonthlyCardPack or ItemID.SoftMonthlyCardPack => "card",
        ItemID.RenameCard => "pen",
        ItemID.SniperCertificate => "certificate",
        _ => null,
    };
}
