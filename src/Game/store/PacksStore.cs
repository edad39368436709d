namespace Menu;

/// <summary>
/// The packs store: the tab it was asked to show, with the real-money currency packs on the currency
/// tabs where payments exist, and otherwise the designer's packs of that tab.
/// </summary>
public partial class PacksStore : PopupWindow
{
    public Category SelectedCategory { get; private set; }

    public void SelectCategory(Category category)
    {
        SelectedCategory = category;
        ShowRecordPacks(ShowMoneyPacks(category) ? null : category);
    }
}
