/*
 * Walks the five category buttons of the arsenal and the five tabs of the weapon book on the
 * shipped weapons, checking that each gives a list that is not empty and holds only its own class.
 * The arsenal is driven by real clicks with a step after each, whereas the book is set through its
 * properties and refreshed by hand. Both share one rule: special weapons form a class of their
 * own, whatever their category.
 */
using Engine.Core;
using Menu;

namespace Game.Tests.Menus;

/// <summary>On the shipped content every class the screens serve has weapons to show: each category button's list and each book tab.</summary>
public sealed class ArsenalClassesTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    [Fact]
    public void Every_category_button_opens_a_list_of_its_own_class()
    {
        var control = MenusFixture.Control;
        var categories = EngineObject.FindObjectOfType<ArsenalCategories>(includeInactive: true)!;
        var arsenal = EngineObject.FindObjectOfType<Arsenal>(includeInactive: true)!;
        control.ShowScreen(control._arsenalCategoriesScreen!);
        _menus.Host.Step(1.0);
        // Only active buttons are collected, which is why the screen is shown and stepped first.
        var buttons = categories.SceneObject.GetComponentsInChildren<ArsenalCategoryButton>(includeInactive: false).ToList();
        Assert.Equal(5, buttons.Count);

        foreach (var button in buttons)
        {
            // Each click leads away to the arsenal list, so the categories screen is brought back
            // before the next button.
            control.ShowScreen(control._arsenalCategoriesScreen!);
            _menus.Host.Step(1.0);
            button.GetButton()!.OnClick();
            _menus.Host.Step(1.0);
            var listed = arsenal.Toggles.Select(t => t.Data!).ToList();
            Assert.NotEmpty(listed);
            // An ordinary button demands both a matching category and a weapon that is not
            // special, so a special weapon of the same category would fail here.
            Assert.All(listed, weapon => Assert.True(button.IsSpecial ? weapon.IsSpecial : !weapon.IsSpecial && weapon.WeaponCategory == button.WeaponCategory, weapon.Name));
        }
        // The special weapon offered at the end of a won level is the first of the inventory.
        Assert.Equal("Thunderclap", global::App.RPG7AvailabilityChecker!.Weapon!.Name);
    }

    [Fact]
    public void Every_book_tab_has_pages_of_its_own_class()
    {
        var book = EngineObject.FindObjectOfType<WeaponBooks>(includeInactive: true)!;
        MenusFixture.Control.ShowScreen(PanelControl.Instance!._weaponBookScreen!);
        _menus.Host.Step(1.0);
        Assert.Equal(5, book._weaponBookCategorys.Count);

        foreach (var tab in book._weaponBookCategorys)
        {
            // Both properties are set before UpdateUI, which rebuilds the pages from the pair.
            book.ShowSpecial = tab.BeSpecial;
            book.SelectedCategory = tab.WeaponCategory;
            book.UpdateUI();
            var pages = book.Pages.Select(p => p.Data!).ToList();
            Assert.NotEmpty(pages);
            Assert.All(pages, weapon => Assert.True(tab.BeSpecial ? weapon.IsSpecial : !weapon.IsSpecial && weapon.WeaponCategory == tab.WeaponCategory, weapon.Name));
        }
    }
}
