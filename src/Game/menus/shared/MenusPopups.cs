/*
 * Assembles popups from shared parts and hands back the component that runs each one. Frame makes
 * the common shell, an inactive root with a card that grows; a method then adds the popup's
 * component to the root, places widgets in the frame and stores in the component's fields those it
 * needs later. Buttons name a method to be sent to the root, so that method must exist on a
 * component there. Captions with fixed wording get a Localize key, while the others start blank.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The popups of the title and hub screens, built hidden under the menus' popup layer: the quit
/// confirmation, the information dialog, the reward list, the tier-lock notice, and the pack and
/// video offers.
/// </summary>
public static class MenusPopups
{
    /// <summary>The quit confirmation: yes quits, no closes.</summary>
    public static QuitConfirm Quit(Transform parent)
    {
        // Components and click messages belong on the root; visible parts go in the frame, since
        // that is what the transition scales.
        var (root, frame) = Frame("QuitConfirm", parent, 640f, 320f);
        Localized(PopupParts.Caption("Title", frame, "", 0f, 110f, 32f), "QuitConfirmTitle");
        Localized(PopupParts.Caption("Body", frame, "", 0f, 30f, 24f, width: 560f), "QuitConfirmBody");
        // The message is aimed at the root object by method name, so QuitConfirm can be added to
        // it afterwards.
        Localized(PopupParts.Button("Yes", frame, "", 130f, -100f, PopupParts.Quiet, root, nameof(QuitConfirm.Confirm)), "QuitConfirmYes");
        // Here the Confirm colour is on the button that stays and Quiet on the one that quits, the
        // reverse of the locked-tier notice, where Confirm goes with buying.
        Localized(PopupParts.Button("No", frame, "", -130f, -100f, PopupParts.Confirm, root, nameof(Window.Dismiss)), "QuitConfirmNo");
        return root.AddComponent<QuitConfirm>();
    }

    public static DialogPopup Dialog(Transform parent)
    {
        var (root, frame) = Frame("DialogPopup", parent, 680f, 340f);
        var dialog = root.AddComponent<DialogPopup>();
        // Title and content get no key, because their wording differs from one use to the next;
        // only the OK button's is fixed.
        dialog._title = PopupParts.Caption("Title", frame, "", 0f, 120f, 32f);
        dialog._content = PopupParts.Caption("Content", frame, "", 0f, 30f, 24f, width: 600f);
        Localized(PopupParts.Button("Ok", frame, "", 0f, -110f, PopupParts.Confirm, root, nameof(Window.Dismiss)), "PopupOk");
        return dialog;
    }

    public static GetRewardPopup Reward(Transform parent)
    {
        var (root, frame) = Frame("GetRewardPopup", parent, 560f, 320f);
        var reward = root.AddComponent<GetRewardPopup>();
        reward._title = PopupParts.Caption("Title", frame, "", 0f, 110f, 32f);
        reward._items = PopupParts.Caption("Items", frame, "", 0f, 20f, 28f, width: 480f);
        reward._items.Color = PopupParts.Edge;
        // The single-item row sits at the same y of 20 as the items caption, so the two would
        // overlap if both had something to show.
        var one = PopupParts.Child("OneItem", frame, 0f, 20f);
        reward._oneItem = one;
        reward._oneItemIcon = MenusKit.Sprite("Icon", one.Transform, "coin", -125f, 0f, 64f, 64f, depth: 5);
        reward._oneItemLabel = PopupParts.Caption("Label", one.Transform, "", 30f, 0f, 32f);
        reward._oneItemLabel.Color = PopupParts.Edge;
        var ok = PopupParts.Button("Ok", frame, "", 0f, -100f, PopupParts.Confirm, root, nameof(Window.Dismiss));
        Localized(ok, "PopupOk");
        reward._closeDelay = root.AddComponent<RewardCloseDelay>();
        // PopupParts.Button returns the caption, not the button; the Button component is on the
        // caption's parent.
        reward._closeDelay._closeButton = ok.Transform.Parent!.SceneObject.GetComponent<Button>();
        return reward;
    }

    public static BuyWeaponLockedTier LockedTier(Transform parent)
    {
        var (root, frame) = Frame("BuyWeaponLockedTier", parent, 640f, 340f);
        var notice = root.AddComponent<BuyWeaponLockedTier>();
        Localized(PopupParts.Caption("Title", frame, "", 0f, 120f, 32f), "LockedTierTitle");
        notice._message = PopupParts.Caption("Message", frame, "", 0f, 50f, 24f, width: 560f);
        notice._price = PopupParts.Caption("Price", frame, "", 0f, -10f, 28f);
        notice._price.Color = PopupParts.Edge;
        var ok = PopupParts.Button("Ok", frame, "", 130f, -110f, PopupParts.Confirm, root, nameof(BuyWeaponLockedTier.OnOk));
        Localized(ok, "LockedTierBuy");
        // As in the reward popup, the caption's parent is the button's object, which lets the
        // notice switch the whole button.
        notice._okButton = ok.Transform.Parent!.SceneObject;
        Localized(PopupParts.Button("Close", frame, "", -130f, -110f, PopupParts.Quiet, root, nameof(Window.Dismiss)), "TopBarClose");
        return notice;
    }

    /// <summary>A gift pack offer under its menu title.</summary>
    public static T Offer<T>(Transform parent, string titleKey) where T : GiftPackPopup => GiftPackLayout.Build<T>(parent, titleKey);

    /// <summary>A hidden popup: its own panel fading in over a dimmed screen while its card grows.</summary>
    internal static (SceneObject Root, Transform Frame) Frame(string name, Transform parent, float width, float height)
    {
        // The root starts inactive, so a popup stays unseen until something shows it.
        var root = PopupParts.Child(name, parent, active: false);
        root.AddComponent<Panel>();
        // The backdrop hangs from the root and the card from the frame, so the dimming keeps its
        // size while the card grows.
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, width, height);
        WindowTransitions.ScaleAndFadeIn(root, frame);
        return (root, frame.Transform);
    }

    /// <summary>
    /// Expects a label with no Localize yet, as each call adds another one.
    /// </summary>
    internal static void Localized(Label label, string key) => label.SceneObject.AddComponent<Localize>().Key = key;
}
