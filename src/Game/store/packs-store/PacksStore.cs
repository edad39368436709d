namespace Menu;

/// <summary>
/// The packs store: the tab it was asked to show, with the real-money currency packs on the currency
/// tabs where payments exist, and otherwise the designer's packs of that tab; a currency tab also
/// offers that currency for a video.
/// </summary>
public partial class PacksStore : PopupWindow
{
    public Category SelectedCategory { get; private set; }

    /// <summary>Whether the tab was opened because the player was short of its currency.</summary>
    public bool ForShortfall { get; private set; }

    public void SelectCategory(Category category) => Select(category, false);

    // Every way into the store is counted, named by the screen the player opened it from.
    protected override void OnWillShow()
    {
        _ = Analytics.PacksStoreOpened(Analytics.RelevantScreen ?? "");
        base.OnWillShow();
    }

    /// <summary>Selects the tab of a currency the player was short of: it then offers that currency's free video.</summary>
    public void SelectForShortfall(Category category) => Select(category, true);

    private void Select(Category category, bool shortfall)
    {
        (SelectedCategory, ForShortfall) = (category, shortfall);
        ShowRecordPacks(ShowMoneyPacks(category) ? null : category);
        ShowVideo(category, shortfall);
    }
}
