using Engine.Core;
using Engine.UI;
using static PopupParts;

/// <summary>The tournament pin the map copies onto the later cities' pages: a dark tag with its caption, the countdown and a lock while offline.</summary>
internal static class TournamentPinTemplate
{
    private const float Width = 200f;
    private const float Height = 78f;

    public static SceneObject Build(Transform parent)
    {
        var face = MenusKit.Sprite("Tournament", parent, "button", 0f, 0f, Width, Height, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        var obj = face.SceneObject;
        obj.SetActive(false);
        // A drag that starts on the pin still scrolls the map.
        obj.AddComponent<DragScrollView>();
        var pin = obj.AddComponent<TournamentMapPin>();
        pin._pinButton = obj.AddComponent<Button>();
        MenusKit.Sprite("Icon", obj.Transform, "crown", -Width / 2f + 30f, 0f, 36f, 36f, depth: 7);
        MenusKit.Text("Caption", obj.Transform, "MapPinTournament", 22f, 14f, 20f, MenusKit.Ink);
        pin._labelTimeLeft = MenusKit.Text("TimeLeft", obj.Transform, "", 22f, -14f, 16f, MenusKit.Accent);
        var mask = Block("Lock", obj.Transform, 0f, 0f, Width, Height, MenusKit.Dark, depth: 9);
        MenusKit.Sprite("Icon", mask.Transform, "lock", Width / 2f - 18f, Height / 2f - 18f, 26f, 26f, depth: 10);
        pin._lockMask = mask.SceneObject;
        pin._hint = Child("Hint", obj.Transform, 0f, Height / 2f + 20f, active: false);
        return obj;
    }
}
