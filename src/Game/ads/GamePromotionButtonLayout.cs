using Engine.Core;
using Engine.UI;

/// <summary>
/// The promoted-game button of a menu: an offer-sized tile holding the game's icon, hidden until
/// the publisher names a game for its position.
/// </summary>
public static class GamePromotionButtonLayout
{
    /// <summary>The hub's promotion position, as the publisher numbers its promotion slots.</summary>
    public const int HubSite = 1;

    public static GamePromotionADController Build(Transform parent, float x, float y, int adSite)
    {
        var slot = PopupParts.Child("Promotion", parent, x, y, active: false);
        var controller = slot.AddComponent<GamePromotionADController>();
        var face = MenusKit.Sprite("Button", slot.Transform, "button", 0f, 0f, 84f, 76f, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        face.SceneObject.AddComponent<Button>();
        var message = face.SceneObject.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (slot, nameof(GamePromotionADController.OnClickToAD));
        var icon = new SceneObject("Icon").AddComponent<TextureWidget>();
        icon.Transform.SetParent(face.Transform, false);
        (icon.Width, icon.Height, icon.Depth) = (64f, 64f, 7);
        (controller.adSite, controller.btnAD, controller.adImg) = (adSite, face.SceneObject, icon);
        // Wired before the slot wakes, so its first enabling already hides the button and asks for a game.
        slot.SetActive(true);
        return controller;
    }
}
