/*
 * Assembles the out-of-energy popup under a root supplied by the caller. The root is switched off
 * before anything is added and is not switched on again directly here. Both buttons name their
 * handler as a method on the root, where the popup component sits.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>The out-of-energy popup: its title, a line on why, the diamond refill and, below it, a close button.</summary>
public static class NotEnoughEnergyLayout
{
    public static void Build(SceneObject root)
    {
        root.SetActive(false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, 600f, 340f);
        PopupParts.Caption("Title", frame.Transform, "", 0f, 120f, 32f).SceneObject.AddComponent<Localize>().Key = "TopBarNotEnoughEnergy";
        PopupParts.Caption("Body", frame.Transform, "", 0f, 65f, 22f, width: 520f).SceneObject.AddComponent<Localize>().Key = "NotEnoughEnergyBody";
        var popup = root.AddComponent<NotEnoughEnergy>();
        popup._refillCaption = PopupParts.Button("Refill", frame.Transform, "", 0f, -10f, MenusKit.Go, root, nameof(NotEnoughEnergy.OnClickToRefill), width: 320f);
        // Button hands back the caption, so the buy panel goes on the caption's parent, not on the
        // text itself.
        popup._buyPanel = popup._refillCaption.Transform.Parent!.SceneObject.AddComponent<BuyPanel>();
        PopupParts.Button("Close", frame.Transform, "", 0f, -100f, PopupParts.Confirm, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        WindowTransitions.ScaleAndFadeIn(root, frame);
        ULogPage.Mark(root, typeof(NotEnoughEnergy));
    }
}
