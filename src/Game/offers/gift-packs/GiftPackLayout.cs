using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The gift pack popups as the menus draw them: a wide card with the pack's title, its pitch, its
/// contents in the accent colour, the price over an orange buy button beside a quiet close, a video
/// button above the close where a video may pay for the pack, and an "owned" note in place of the
/// buy button once the pack is bought.
/// </summary>
public static class GiftPackLayout
{
    private const float Width = 640f;
    private const float Height = 420f;

    /// <summary>A hidden pack popup under <paramref name="parent"/>.</summary>
    public static T Build<T>(Transform parent, string titleKey) where T : GiftPackPopup
    {
        var root = PopupParts.Child(typeof(T).Name, parent, active: false);
        return Fill<T>(root, titleKey);
    }

    /// <summary>Builds the popup on an existing root (a template's), which it hides.</summary>
    public static T Fill<T>(SceneObject root, string titleKey) where T : GiftPackPopup
    {
        root.SetActive(false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, Width, Height);
        var popup = root.AddComponent<T>();
        popup._title = PopupParts.Caption("Title", frame.Transform, "", 0f, 160f, 32f);
        popup._title.SceneObject.AddComponent<Localize>().Key = titleKey;
        popup._body = PopupParts.Caption("Body", frame.Transform, "", 0f, 105f, 20f, width: Width - 80f);
        popup._contents = PopupParts.Caption("Contents", frame.Transform, "", 0f, 20f, 26f, width: Width - 120f);
        popup._contents.Color = PopupParts.Edge;
        popup._price = PopupParts.Caption("Price", frame.Transform, "", 140f, -95f, 24f);
        var buy = PopupParts.Button("Buy", frame.Transform, "", 140f, -150f, PopupParts.Confirm, root, nameof(GiftPackPopup.OnClickToBuy));
        buy.SceneObject.AddComponent<Localize>().Key = "GiftPackBuy";
        popup._buyButton = buy.Transform.Parent!.SceneObject;
        var owned = PopupParts.Caption("Owned", frame.Transform, "", 140f, -150f, 24f);
        owned.SceneObject.AddComponent<Localize>().Key = "GiftPackOwned";
        popup._ownedNote = owned.SceneObject;
        popup._videoCaption = PopupParts.Button("Video", frame.Transform, "", -140f, -75f, PopupParts.Confirm, root, nameof(GiftPackPopup.OnClickToWatchVideo), width: 260f);
        popup._videoButton = popup._videoCaption.Transform.Parent!.SceneObject;
        popup._videoButton.SetActive(false);
        PopupParts.Button("Close", frame.Transform, "", -140f, -150f, PopupParts.Quiet, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        WindowTransitions.ScaleAndFadeIn(root, frame);
        ULogPage.Mark(root, typeof(T));
        return popup;
    }

    /// <summary>The hidden start-up banner under <paramref name="parent"/>: a pack's pitch and contents over a "See offer" button.</summary>
    public static StartupBannersPopup Banner(Transform parent)
    {
        var root = PopupParts.Child(nameof(StartupBannersPopup), parent, active: false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, Width, Height);
        var banner = root.AddComponent<StartupBannersPopup>();
        PopupParts.Caption("Title", frame.Transform, "", 0f, 160f, 32f).SceneObject.AddComponent<Localize>().Key = "StartupBannerTitle";
        banner._body = PopupParts.Caption("Body", frame.Transform, "", 0f, 105f, 20f, width: Width - 80f);
        banner._contents = PopupParts.Caption("Contents", frame.Transform, "", 0f, 20f, 26f, width: Width - 120f);
        banner._contents.Color = PopupParts.Edge;
        PopupParts.Button("Offer", frame.Transform, "", 140f, -150f, PopupParts.Confirm, root, nameof(StartupBannersPopup.OnClickToOffer))
            .SceneObject.AddComponent<Localize>().Key = "StartupBannerOffer";
        PopupParts.Button("Close", frame.Transform, "", -140f, -150f, PopupParts.Quiet, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        WindowTransitions.ScaleAndFadeIn(root, frame);
        ULogPage.Mark(root, typeof(StartupBannersPopup));
        return banner;
    }

    /// <summary>The hidden custom banner under <paramref name="parent"/>: a campaign's title and pitch over a button to the store.</summary>
    public static CustomBanner CustomBanner(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame(nameof(Menu.CustomBanner), parent, Width, Height);
        var banner = root.AddComponent<CustomBanner>();
        MenusKit.Sprite("Diamond", frame, "diamond", 0f, 40f, 96f, 96f, depth: 6);
        banner._title = PopupParts.Caption("Title", frame, "", 0f, 160f, 32f);
        banner._title.Color = PopupParts.Edge;
        banner._body = PopupParts.Caption("Body", frame, "", 0f, -55f, 22f, width: Width - 80f);
        MenusPopups.Localized(PopupParts.Button("Store", frame, "", 140f, -150f, PopupParts.Confirm, root, nameof(Menu.CustomBanner.OnClickToAccept)), "CustomBannerOpenStore");
        MenusPopups.Localized(PopupParts.Button("Close", frame, "", -140f, -150f, PopupParts.Quiet, root, nameof(Menu.CustomBanner.OnClickToClose)), "TopBarClose");
        ULogPage.Mark(root, typeof(CustomBanner));
        return banner;
    }
}
