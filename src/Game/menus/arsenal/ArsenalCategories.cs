/*
 * Hands the player's category choice to the shared Arsenal and then opens its screen. Awake
 * subscribes to the category buttons under this window, and a click writes the category and the
 * special flag into Arsenal, which holds the selection; this window stores none. OnEnable clears
 * that selection, then refreshes the specials button, the sale badges and the recommendation
 * effects. The badge, label and effect lists are indexed by category value minus one, so their
 * order must follow the enum.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The category screen before the arsenal: one button per category and one for the specials, the best sale's badge, and the featured weapon.</summary>
public class ArsenalCategories : Window
{
    public Arsenal? _arsenal;
    public Control? _control;
    public Screen? _arsenalScreen;
    public List<SceneObject> _categoryDiscounts = [];
    public List<Label> _categoryDiscountLabels = [];
    public string _discountText = "ArsenalDiscount";
    public SceneObject? _specialCategory;
    public List<SceneObject> _categoryRecommendEffects = [];

    public WeaponData.Category SelectedCategory
    {
        get => _arsenal?.SelectedCategory ?? WeaponData.Category.None;
        set
        {
            if (_arsenal is not null) _arsenal.SelectedCategory = value;
        }
    }

    public bool ShowSpecial
    {
        get => _arsenal?.ShowSpecial ?? false;
        set
        {
            if (_arsenal is not null) _arsenal.ShowSpecial = value;
        }
    }

    public void SetRecommendArsenal(WeaponData.Category category)
    {
        if (category == WeaponData.Category.None) return;
        // Category value 2 lights index 1 and turns the rest off; None has returned above and
        // leaves the effects as they were.
        for (var i = 0; i < _categoryRecommendEffects.Count; i++) _categoryRecommendEffects[i].SetActive(i == (int)category - 1);
    }

    public void UpdateDiscounts()
    {
        var sale = App.Offers?.Sales;
        var best = sale?.GetBestSaleCategory() ?? WeaponData.Category.None;
        for (var i = 0; i < _categoryDiscounts.Count; i++) _categoryDiscounts[i].SetActive(best != WeaponData.Category.None && i == (int)best - 1);
        // None gives index -1, so it must be ruled out before the label list is read. That test
        // also covers a null sale, which yields None and makes the sale! below hold.
        var index = (int)best - 1;
        if (best == WeaponData.Category.None || index >= _categoryDiscountLabels.Count) return;
        _categoryDiscountLabels[index].Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(_discountText), sale!.GetBestDiscount());
    }

    protected override void Awake()
    {
        base.Awake();
        // Inactive buttons are included because the specials button may be hidden at this moment
        // and still needs its handler.
        foreach (var button in SceneObject.GetComponentsInChildren<ArsenalCategoryButton>(includeInactive: true)) button.Clicked += OnCategoryClicked;
    }

    protected override void OnEnable()
    {
        // Always from None, so picking the category shown last still rebuilds the arsenal.
        if (_arsenal is not null && _arsenal.SelectedCategory != WeaponData.Category.None)
        {
            _arsenal.SelectedCategory = WeaponData.Category.None;
            _arsenal.Refresh();
        }
        var anySpecial = App.User?.Inventory.OfType<WeaponData>().Any(w => w.IsSpecial && w.Available) ?? false;
        _specialCategory?.SetActive(anySpecial);
        App.Offers?.Sales.ArsenalEntered();
        UpdateDiscounts();
        // Effects are cleared on each enable, so SetRecommendArsenal shows a result only when
        // called after this.
        foreach (var effect in _categoryRecommendEffects) effect.SetActive(false);
        GameEvents.sendEnterRolePage();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateDiscounts();
    }

    protected override void OnWillDismiss()
    {
        if (_arsenal?.WeaponInfo is { } info) info.SelectedWeapon = App.User?.SelectedWeapon;
        // Drops a pointer request that no button took, so it can't fire on a later visit.
        App.tutorialSelectWeaponDataCategory = WeaponData.Category.None;
        base.OnWillDismiss();
    }

    private void OnCategoryClicked(ArsenalCategoryButton button)
    {
        // Both values are set before the screen is shown. The specials button carries None, so
        // ShowSpecial is what tells its list apart.
        SelectedCategory = button.WeaponCategory;
        if (_arsenal is not null) _arsenal.ShowSpecial = button.IsSpecial;
        if (_arsenalScreen is not null) _control?.ShowScreen(_arsenalScreen);
    }
}
