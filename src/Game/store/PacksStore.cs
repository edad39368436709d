namespace Menu;

/// <summary>The packs store; for now only its title, a close button and the tab it was asked to show.</summary>
public partial class PacksStore : PopupWindow
{
    public Category SelectedCategory { get; private set; }

    public void SelectCategory(Category category) => SelectedCategory = category;
}
