using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>The one-time offer popup: a card naming the weapon on offer, with more-info and close buttons.</summary>
public static class OneTimeOfferPopupLayout
{
    /// <summary>Builds the popup, hidden, as the last child of <paramref name="parent"/>.</summary>
    public static OneTimeOfferPopup Build(Transform parent)
    {
        var root = PopupParts.Child("OneTimeOfferPopup", parent, active: false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, 620f, 320f);
        PopupParts.Caption("Title", frame.Transform, "", 0f, 110f, 32f).SceneObject.AddComponent<Localize>().Key = "OneTimeOfferTitle";
        var popup = root.AddComponent<OneTimeOfferPopup>();
        popup._weaponName = PopupParts.Caption("Weapon", frame.Transform, "", 0f, 30f, 28f);
        popup._weaponName.Color = PopupParts.Edge;
        PopupParts.Button("MoreInfo", frame.Transform, "", -140f, -100f, PopupParts.Quiet, root, nameof(OneTimeOfferPopup.OnMoreInfo))
            .SceneObject.AddComponent<Localize>().Key = "OneTimeOfferMoreInfo";
        PopupParts.Button("Close", frame.Transform, "", 140f, -100f, PopupParts.Confirm, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        WindowTransitions.ScaleAndFadeIn(root, frame);
        return popup;
    }
}
