/*
 * Builds the weapon book in code and connects it to the WeaponBooks component. Build makes an
 * inactive root, a row of category tabs that report to one handler, and a horizontal scroll view
 * with an empty grid. Page makes a single hidden page, which is handed over as _weaponArsenalBook
 * next to the grid it belongs with.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>The weapon book at 1280×720: the tabs along the top, and a scrolling row of pages with the weapon's picture, title, tier, owned mark and get button.</summary>
internal static class WeaponBookLayout
{
    public static WeaponBooks Build(Transform parent, Control control, Arsenal arsenal)
    {
        var obj = PopupParts.Child("WeaponBook", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var books = obj.AddComponent<WeaponBooks>();
        (books._menuControl, books._arsenal) = (control, arsenal);
        // The order matters: the first four tabs cast their index plus one to a category, so index
        // 0 gives value 1 and index 3 gives value 4. The last entry is the specials tab, with
        // category None.
        string[] keys = ["CategorySniperRifle", "CategoryAssaultRifle", "CategoryShotgun", "CategoryPistol", "CategorySpecial"];
        for (var i = 0; i < keys.Length; i++)
        {
            // Tabs are 190 wide in steps of 205, so the five centres run from -395 to 425 and the
            // last one ends at 520.
            var special = i == keys.Length - 1;
            // The row starts right of the menus' Back button, which sits at the same height.
            var (face, _) = MenusKit.Button(keys[i], obj.Transform, -395f + i * 205f, 180f, 190f, 56f, MenusKit.Quiet, null, "", keys[i]);
            var toggle = face.AddComponent<Toggle>();
            // Kept different from the 55 of the upgrade tabs, so the two rows do not share a
            // group.
            toggle.Group = 54;
            toggle.Changed.Add(books.ToggleValueChanged);
            var tab = face.AddComponent<WeaponBookCategory>();
            (tab._category, tab._beSpecial) = (special ? WeaponData.Category.None : (WeaponData.Category)(i + 1), special);
            // Only the selected look is set. With no plain label assigned, BeSelect just switches
            // this bar and the caption stays visible.
            tab._labelSelect = MenusKit.Sprite("Selected", face.Transform, "button", 0f, -34f, 170f, 6f, depth: 7).SceneObject;
            books._weaponBookCategorys.Add(tab);
        }
        var scrollObject = PopupParts.Child("Pages", obj.Transform, 0f, -40f);
        var scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        // Its own panel would otherwise draw under the viewer.
        (scroll.Panel.Depth, scroll.Panel.Clipping, scroll.Panel.ClipRegion) = (5, PanelClipping.Clip, new Vector4(0f, 0f, 1200f, 380f));
        // With cells of 280 the first four pages are centred at -420, -140, 140 and 420. Being 260
        // wide, they span -550 to 550, inside the 1200 wide clip region; further pages are reached
        // by scrolling.
        var pages = PopupParts.Child("Grid", scrollObject.Transform, -420f, 0f);
        var grid = pages.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive) = (GridArrangement.Horizontal, 280f, 360f, true);
        (books._weaponsScroll, books._weaponsParent, books._weaponArsenalBook) = (scroll, pages, Page(obj.Transform));
        return books;
    }

    /// <summary>
    /// The page is parented to the window root, not the grid, and returned inactive, so it takes no
    /// place in the row itself.
    /// </summary>
    private static ArsenalBook Page(Transform parent)
    {
        var face = MenusKit.Sprite("Page", parent, "button", 0f, 0f, 260f, 340f, depth: 4);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        var page = face.SceneObject.AddComponent<ArsenalBook>();
        PopupParts.Block("PictureBack", face.Transform, 0f, 60f, 240f, 120f, MenusKit.Quiet, depth: 5);
        // Drawn untinted over its backing, so the rifle keeps its own colours.
        var picture = PopupParts.Child("Picture", face.Transform, 0f, 60f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (240f, 120f, 6);
        page._weaponBook = picture;
        page._titleLabel = MenusKit.Text("Title", face.Transform, "", 0f, -30f, 24f, MenusKit.Ink);
        page._tierLabel = MenusKit.Text("Tier", face.Transform, "", 0f, -62f, 18f, MenusKit.Dim);
        // The two texts share one spot. Mind the field names: _ownedObject holds the "not owned"
        // text and _ownedObject_Select the "owned" one.
        page._ownedObject = MenusKit.Text("NotOwned", face.Transform, "BookNotOwned", 0f, -92f, 16f, MenusKit.Dim).SceneObject;
        page._ownedObject_Select = MenusKit.Text("Owned", face.Transform, "BookOwned", 0f, -92f, 16f, MenusKit.Go).SceneObject;
        // Bound by name to OnClickToGet on the page's own object, so the click reaches the
        // ArsenalBook added above.
        page._toGetBtn = MenusKit.Button("Get", face.Transform, 0f, -135f, 180f, 50f, MenusKit.Accent, face.SceneObject, nameof(ArsenalBook.OnClickToGet), "BookGet").Button;
        face.SceneObject.SetActive(false);
        return page;
    }
}
