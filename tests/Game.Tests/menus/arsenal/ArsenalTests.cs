/*
 * Drives the arsenal and its category screen through a MenusFixture and checks what is listed,
 * what is selected and what the player can see. xUnit creates a new instance for each test case,
 * so each case gets its own fixture and disposes of it afterwards. A typical test shows a screen,
 * steps the host so that the change settles, sets a property or clicks, and then asserts. The
 * static helpers look the screens up again at each use and keep no state of their own, so they
 * need the fixture to be in place first.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The category screen and the arsenal: what the list holds, how the selection is kept, the controls, offers and their back veto, and the trial countdown.</summary>
public sealed class ArsenalTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Inactive objects are included because the screen may be hidden when a test sets it up. If
    /// there is no such object, the first member access fails with a null reference.
    /// </summary>
    private static Arsenal Arsenal => EngineObject.FindObjectOfType<Arsenal>(includeInactive: true)!;

    private static ArsenalCategories Categories => EngineObject.FindObjectOfType<ArsenalCategories>(includeInactive: true)!;

    /// <summary>
    /// Evaluated afresh on each read, in the order of the toggles, so a comparison after a change
    /// sees the current list.
    /// </summary>
    private static IEnumerable<WeaponData> Listed => Arsenal.Toggles.Select(t => t.Data!);

    private void OpenCategories()
    {
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalCategoriesScreen!);
        _menus.Host.Step(1.0);
    }

    /// <summary>
    /// Calls the button's click handler directly, with no pointer input, then gives the screen
    /// change one second to finish.
    /// </summary>
    private void Click(ArsenalCategoryButton button)
    {
        button.GetButton()!.OnClick();
        _menus.Host.Step(1.0);
    }

    /// <summary>
    /// Special buttons are left out because one could carry the same category value as a normal
    /// button. First throws if no button matches.
    /// </summary>
    private static ArsenalCategoryButton Button(WeaponData.Category category) =>
        Categories.SceneObject.GetComponentsInChildren<ArsenalCategoryButton>(includeInactive: true).First(b => b.WeaponCategory == category && !b.IsSpecial);

    [Fact]
    public void A_category_lists_its_available_weapons_in_inventory_order_with_the_selection_on()
    {
        OpenCategories();
        // A shipped special weapon can be bought, so their button shows.
        Assert.True(MenusFixture.Shown(Categories._specialCategory));
        Click(Button(WeaponData.Category.SniperRifle));

        // The same conditions the list must apply, in inventory order. The sequence comparison
        // below fails on a different order as well as on a missing or extra weapon.
        var expected = MenusFixture.User.Inventory.OfType<WeaponData>()
            .Where(w => !w.IsSpecial && w.Available && w.WeaponCategory == WeaponData.Category.SniperRifle).ToList();
        Assert.Same(MenusFixture.Control._arsenalScreen, MenusFixture.Control.CurrentScreen);
        Assert.Equal(expected, Listed);
        Assert.Same(MenusFixture.User.SelectedWeapon, Arsenal.SelectedWeapon);
        // Comparing the lit entries with a one-element list proves that exactly one toggle is on
        // and that it belongs to the selected weapon.
        Assert.Equal([Arsenal.SelectedWeapon], Arsenal.Toggles.Where(t => t.Value).Select(t => t.Data));

        // Tapping the entry that is already on keeps it on.
        var selected = Arsenal.Toggles.First(t => t.Value);
        // Switching a lit toggle off stands for a tap on it; the entry must turn itself on again.
        selected.GetComponent<Engine.UI.Toggle>()!.Set(false);
        Assert.True(selected.Value);
        Assert.Same(selected.Data, Arsenal.SelectedWeapon);
    }

    [Fact]
    public void Without_category_or_weapon_the_arsenal_opens_on_sniper_rifles()
    {
        // The weapon, the category and the user's own weapon are all cleared before the screen is
        // shown, so no earlier choice can decide what it opens on.
        Arsenal.SelectedWeapon = null;
        Arsenal.SelectedCategory = WeaponData.Category.None;
        MenusFixture.User.SelectedWeapon = null;
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        Assert.Equal(WeaponData.Category.SniperRifle, Arsenal.SelectedCategory);
        Assert.NotEmpty(Listed);

        // The rifle the levels lend is on show, not an empty turntable waiting for a tap.
        var sparrow = InGame.Weapon("Sparrow");
        // The selection is held by the arsenal and shown by its info panel, so both are checked,
        // along with the lit entry.
        Assert.Same(sparrow, Arsenal.SelectedWeapon);
        Assert.Same(sparrow, Arsenal.WeaponInfo!.SelectedWeapon);
        Assert.Equal([sparrow], Arsenal.Toggles.Where(t => t.Value).Select(t => t.Data));
    }

    // After the tier-locked Falcon, the next weapon on show and the lock marks the player can see.
    [Theory]
    [InlineData("Albatross", "")]
    [InlineData("Kestrel", "")]
    [InlineData("Condor", "TierLock LockTier")]
    [InlineData("", "")]
    public void The_lock_marks_follow_the_weapon_on_show(string next, string expected)
    {
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        // Starting from Falcon, with both marks visible, makes the empty rows prove that the marks
        // are taken away again. The Condor row proves that they stay for another locked weapon.
        Arsenal.SelectedWeapon = InGame.Weapon("Falcon");
        _menus.Host.Step(0.5);
        Assert.Equal("TierLock LockTier", VisibleLocks());

        // A row without a name sets an empty promotion instead, which leaves no weapon on show;
        // the marks must go then too.
        if (next.Length > 0) Arsenal.SelectedWeapon = InGame.Weapon(next);
        else Arsenal.Promotion = new Offers.WeaponSale.Promotion([]);
        Arsenal.Refresh();
        _menus.Host.Step(0.5);

        Assert.Equal(expected, VisibleLocks());
    }

    [Theory]
    [InlineData("Chinese", "猎鹰", "解锁")]
    [InlineData("English", "Falcon", "Opens with")]
    public void A_language_change_rewrites_the_list_and_the_lines_of_the_weapon_on_show_at_once(string language, string title, string line)
    {
        // Starts in the other language so that the later assignment is a real change: the Chinese
        // row opens the screen in English.
        Localization.language = language == "English" ? "Chinese" : "English";
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        var falcon = InGame.Weapon("Falcon");
        Arsenal.SelectedWeapon = falcon;

        // No host step follows, so the labels must be rewritten during the assignment itself, not
        // on a later frame.
        Localization.language = language;

        var entry = Arsenal.Toggles.Single(t => ReferenceEquals(t.Data, falcon));
        Assert.Equal(title, entry._titleLabel!.Text);
        Assert.Equal(title, Arsenal.WeaponInfo!._weaponNameLabel!.Text);
        Assert.Contains(line, Arsenal._additionalWeaponInfo!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Joins the object names of the visible marks, tier lock first. A mark hidden through its
    /// parent counts as hidden, and a missing one is skipped.
    /// </summary>
    private static string VisibleLocks() => string.Join(" ", new[] { Arsenal._tierLock, Arsenal._lockTier }
        .Where(mark => mark is { ActiveInHierarchy: true }).Select(mark => mark!.Name));

    [Fact]
    public void An_empty_promotion_selects_nothing_and_hides_the_buy_area()
    {
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        // The promotion is set on an open screen, so Refresh is called to rebuild the list from
        // it.
        Arsenal.Promotion = new Offers.WeaponSale.Promotion([]);
        Arsenal.Refresh();
        Assert.Null(Arsenal.SelectedWeapon);
        Assert.Empty(Listed);
        Assert.False(MenusFixture.Shown(Arsenal._buyAreasParent));
        Assert.False(MenusFixture.Shown(Arsenal._selectedFrame));
    }

    [Fact]
    public void An_offer_lists_itself_asks_before_leaving_and_cancel_clears_it()
    {
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        var kestrel = InGame.Weapon("Kestrel");
        // A discount other than zero makes its reset on cancelling visible at the end.
        kestrel.Discount = 0.3f;
        Arsenal.Offer = kestrel;
        Assert.Equal([kestrel], Listed);

        // The first attempt to go back is refused: the arsenal stays current and the dialog opens
        // instead.
        MenusFixture.Control.GoBack();
        _menus.Host.Step(0.5);
        Assert.Same(MenusFixture.Control._arsenalScreen, MenusFixture.Control.CurrentScreen);
        Assert.True(Arsenal._buttonDialogPopup!.SceneObject.ActiveSelf);

        // Closing the dialog gives up the offer. That clears it, sets the discount back to 0 and
        // completes the way out.
        Arsenal._buttonDialogPopup.OnClose();
        _menus.Host.Step(1.0);
        Assert.Null(Arsenal.Offer);
        Assert.Equal(0f, kestrel.Discount);
        Assert.NotSame(MenusFixture.Control._arsenalScreen, MenusFixture.Control.CurrentScreen);
    }

    [Fact]
    public void Buying_the_offered_weapon_ends_the_offer()
    {
        MenusFixture.Control.ShowScreen(MenusFixture.Control._arsenalScreen!);
        _menus.Host.Step(1.0);
        var kestrel = InGame.Weapon("Kestrel");
        kestrel.Discount = 0.5f;
        Arsenal.Offer = kestrel;
        // Plenty of soft currency, so the price cannot stop the purchase.
        MenusFixture.User.SoftCurrency = 1_000_000;
        Arsenal.OnClickToBuyWeaponBySoft();
        _menus.Host.Step(0.5);
        Assert.True(kestrel.Owned);
        Assert.Null(Arsenal.Offer);
        // With the offer gone its back veto must be gone too, otherwise the player would still be
        // asked before leaving.
        Assert.Null(MenusFixture.Control.CanGoBack);
        Assert.True(MenusFixture.Shown(Arsenal._equipButton));

        // The purchase leaves the equip button showing; this call is what makes the weapon the
        // user's selected one.
        Arsenal.Equip();
        Assert.Same(kestrel, MenusFixture.User.SelectedWeapon);
        Assert.True(MenusFixture.Shown(Arsenal._equippedPanel));
    }

    [Fact]
    public void The_pointer_the_weapon_check_asks_for_shows_on_that_category_once()
    {
        // Set before the screen opens, because opening reads the request, shows the pointer and
        // resets the field to None.
        global::App.tutorialSelectWeaponDataCategory = WeaponData.Category.Shotgun;
        OpenCategories();
        var shown = Categories.SceneObject.GetComponentsInChildren<ArsenalCategoryButton>(includeInactive: true)
            .Where(b => MenusFixture.Shown(b.SelectTip)).Select(b => b.WeaponCategory);
        Assert.Equal([WeaponData.Category.Shotgun], shown);
        Assert.Equal(WeaponData.Category.None, global::App.tutorialSelectWeaponDataCategory);

        // Leaving and opening again shows that the pointer does not outlive the request.
        MenusFixture.Control.GoBack();
        _menus.Host.Step(1.0);
        OpenCategories();
        Assert.False(MenusFixture.Shown(Button(WeaponData.Category.Shotgun).SelectTip));
    }

    [Fact]
    public void Without_a_sale_no_badge_shows_and_the_featured_block_shows_its_background()
    {
        OpenCategories();
        Assert.All(Categories._categoryDiscounts, badge => Assert.False(badge.ActiveSelf));
        var featured = Categories.SceneObject.GetComponentInChildren<FeaturedWeapon>()!;
        Assert.Null(featured.Featured);
        // The background and the featured group exclude each other: with nothing featured, only
        // the background is active.
        Assert.True(featured._bg!.ActiveSelf);
        Assert.False(featured._featuredGroup!.ActiveSelf);
    }

    /// <summary>
    /// The time is passed in, so the result does not depend on the clock. One second past ten
    /// leaves 14 hours less a second, 13 : 59 : 59, and midnight itself reads 0 : 0 : 0, not 24
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, "13 : 59 : 59")]
    [InlineData(23, 59, 59, "0 : 0 : 1")]
    [InlineData(0, 0, 0, "0 : 0 : 0")]
    public void The_trial_countdown_runs_to_local_midnight_without_leading_zeros(int hour, int minute, int second, string expected) =>
        Assert.Equal(expected, Arsenal.TrialCountdown(new DateTime(2026, 3, 4, hour, minute, second, DateTimeKind.Local)));
}
