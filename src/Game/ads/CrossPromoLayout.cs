using Engine.Core;
using Engine.UI;

/// <summary>
/// The full-screen campaign of the menus at 1280×720: a phone and a tablet view, each a picture of
/// the promoted app, with Close and the button that opens its store page. Nothing brings a campaign
/// to it in this edition, so it stays hidden.
/// </summary>
internal static class CrossPromoLayout
{
    public static CrossPromoScreen Build(Transform parent)
    {
        var root = PopupParts.Child("CrossPromoScreen", parent, active: false);
        // Over every menu window and popup: a campaign takes the whole screen while it shows.
        root.AddComponent<Panel>().SortingOrder = 500;
        PopupParts.Backdrop(root.Transform);
        var screen = root.AddComponent<CrossPromoScreen>();
        (screen._iphoneView, screen._iphoneTexture) = View(root.Transform, "IphoneView", 1000f, 560f, active: true);
        (screen._ipadView, screen._ipadTexture) = View(root.Transform, "IpadView", 760f, 570f, active: false);
        MenusKit.Button("Close", root.Transform, -160f, -320f, 240f, 56f, MenusKit.Quiet, root, nameof(CrossPromoScreen.Close), "TopBarClose");
        MenusKit.Button("ShowApp", root.Transform, 160f, -320f, 240f, 56f, MenusKit.Accent, root, nameof(CrossPromoScreen.ShowApp), "CrossPromoGet");
        return screen;
    }

    private static (SceneObject View, TextureWidget Picture) View(Transform parent, string name, float width, float height, bool active)
    {
        var view = PopupParts.Child(name, parent, 0f, 20f, active);
        var frame = PopupParts.Panel("Frame", view.Transform, width, height);
        var picture = PopupParts.Child("Picture", frame).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (width - 12f, height - 12f, 3);
        return (view, picture);
    }
}
