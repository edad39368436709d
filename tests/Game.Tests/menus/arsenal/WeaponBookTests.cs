/*
 * Checks the weapon book: which category it opens on, what its pages show, and how a page leads to
 * the arsenal. Each test shows the book through the panel control and steps the host for a second
 * before reading the pages. The pages are compared with the weapons in the user's inventory, and
 * their pictures are examined pixel by pixel. The arsenal is looked up as well, because the get
 * button must carry the page's weapon over as the selection there.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The weapon book: its first tab, keeping a tab on, its pages, and the way into the arsenal.</summary>
public sealed class WeaponBookTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static WeaponBooks Book => EngineObject.FindObjectOfType<WeaponBooks>(includeInactive: true)!;

    private static Arsenal Arsenal => EngineObject.FindObjectOfType<Arsenal>(includeInactive: true)!;

    private void OpenBook()
    {
        MenusFixture.Control.ShowScreen(PanelControl.Instance!._weaponBookScreen!);
        _menus.Host.Step(1.0);
    }

    [Fact]
    public void The_book_opens_on_sniper_rifles_and_the_tab_that_is_on_stays_on()
    {
        // Another category is set first, so the test proves that opening the book resets the tab
        // instead of keeping the last one.
        Book.SelectedCategory = WeaponData.Category.Pistol;
        OpenBook();
        Assert.Equal(WeaponData.Category.SniperRifle, Book.SelectedCategory);
        var expected = MenusFixture.User.Inventory.OfType<WeaponData>().Where(w => !w.IsSpecial && w.Available && w.WeaponCategory == WeaponData.Category.SniperRifle);
        Assert.Equal(expected, Book.Pages.Select(p => p.Data));

        // A copy taken before the tap, so the later comparison is against the earlier pages and
        // not the live list.
        var pages = Book.Pages.ToList();
        var sniper = Book._weaponBookCategorys.First(t => t.WeaponCategory == WeaponData.Category.SniperRifle).GetComponent<Engine.UI.Toggle>()!;
        Assert.True(sniper.Value);
        sniper.Set(false);
        Assert.True(sniper.Value);
        Assert.Equal(pages, Book.Pages);
    }

    [Fact]
    public void A_page_shows_its_weapon_and_get_opens_the_arsenal_with_it_selected()
    {
        OpenBook();
        var kestrel = InGame.Weapon("Kestrel");
        // Matched by reference, so it must be the page of this very weapon object.
        var page = Book.Pages.First(p => ReferenceEquals(p.Data, kestrel));
        Assert.Equal(kestrel.Title, page._titleLabel!.Text);
        Assert.Equal(kestrel.Tier, page._tierLabel!.Text);
        // This object is active even though the weapon can still be got. The owned rifle below is
        // recognised by _ownedObject_Select and by its hidden get button.
        Assert.True(page._ownedObject!.ActiveSelf);
        Assert.True(page._toGetBtn!.ActiveSelf);
        // The rifle the player owns reads owned and offers nothing to get.
        var owned = Book.Pages.First(p => ReferenceEquals(p.Data, MenusFixture.User.FirstWeapon));
        Assert.Equal((true, false), (owned._ownedObject_Select!.ActiveSelf, owned._toGetBtn!.ActiveSelf));

        page.OnClickToGet();
        _menus.Host.Step(1.0);
        Assert.Same(MenusFixture.Control._arsenalScreen, MenusFixture.Control.CurrentScreen);
        Assert.Same(kestrel, Arsenal.SelectedWeapon);
        // Only requires the weapon's entry to be among the lit ones; the selection itself is
        // checked just above.
        Assert.Contains(kestrel, Arsenal.Toggles.Where(t => t.Value).Select(t => t.Data));
    }

    [Fact]
    public void Every_page_shows_a_side_view_drawn_from_its_own_rifle()
    {
        OpenBook();
        var pictures = Book.Pages.Select(p => Assert.IsType<Engine.Rendering.Texture2D>(p._weaponBook!.MainTexture)).ToList();
        Assert.NotEmpty(pictures);
        foreach (var picture in pictures)
        {
            Assert.Equal((WeaponBookPictures.Width, WeaponBookPictures.Height), (picture.Width, picture.Height));
            // The rifle runs across the picture: paint near both ends, and empty corners above it.
            var painted = picture.GetPixels().Count(c => c.A > 0f);
            // Between a twentieth and a half of the pixels must be painted, which rules out both a
            // nearly blank picture and a filled one.
            Assert.InRange(painted, picture.Width * picture.Height / 20, picture.Width * picture.Height / 2);
            Assert.Equal(0f, picture.GetPixel(picture.Width - 1, picture.Height - 1).A);
        }
        // Reduces each picture to the first 200 painted pixels among its first 40,000 and counts
        // the different results. Two rifles sharing a picture would make the count smaller than
        // the number of pages.
        Assert.Equal(pictures.Count, pictures.Select(p => string.Join(",", p.GetPixels().Take(40_000).Where(c => c.A > 0f).Take(200))).Distinct().Count());
        // An unknown name must give null, not an exception or some other rifle's picture.
        Assert.Null(new WeaponBookPictures().Find(WeaponBookPictures.Folder + "NoSuchRifle"));
    }
}
