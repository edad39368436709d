namespace Menu;

/// <summary>The packs store; for now its title, a close button, the tab it was asked to show and, on the currency tabs, the real-money packs.</summary>
public partial class PacksStore : PopupWindow
{
    public Category SelectedCategory { get; private set; }

    public void SelectCategory(Category category)
    {
        SelectedCategory = category;
        ShowMoneyPacks(category);
    }
}
