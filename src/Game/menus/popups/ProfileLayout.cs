using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The profile popups at 1280×720. The avatar popup: the large avatar with the nickname and the
/// change-name button on the left, the XP level, bar and numbers and the grid of eight avatars on
/// the right, close and confirm along the bottom. The nickname popup: the input with its hint,
/// the warning under it, the price or the free-change note, and cancel and confirm.
/// </summary>
internal static class ProfileLayout
{
    private const float LeftX = -250f;
    private const float RightX = 150f;
    private const float HeadCell = 100f;

    private static readonly Engine.Maths.Color _warning = new(1f, 0.45f, 0.4f);

    public static void BuildHead(SceneObject root)
    {
        var frame = PopupTemplates.Frame(root, 860f, 540f);
        var popup = root.AddComponent<PlayerHeadPopup>();
        MenusKit.Text("Title", frame, "TopBarPlayerHead", 0f, 225f, 32f, PopupParts.Ink);

        popup._playerHeadIcon = PopupParts.Block("Avatar", frame, LeftX, 60f, 188f, 188f, Engine.Maths.Color.White, depth: 4);
        popup._playerName = MenusKit.Text("Name", frame, "", LeftX, -70f, 26f, PopupParts.Ink);
        MenusKit.Button("ChangeName", frame, LeftX, -130f, 240f, 56f, MenusKit.Quiet, root, nameof(PlayerHeadPopup.OnClickToChangeName), "ProfileChangeName", "pen");

        popup._lvLabel = MenusKit.Text("Level", frame, "", RightX, 160f, 24f, MenusKit.Accent);
        var back = PopupParts.Block("XPBar", frame, RightX, 125f, 380f, 16f, MenusKit.Quiet, depth: 3);
        var fill = PopupParts.Block("Fill", back.Transform, 0f, 0f, 380f, 16f, PopupParts.Edge, depth: 4);
        popup._lvPprogress = back.SceneObject.AddComponent<ProgressBar>();
        popup._lvPprogress.Foreground = fill;
        popup._lvProgressVale = MenusKit.Text("XP", frame, "", RightX, 98f, 18f, MenusKit.Dim);

        for (var i = 0; i < AvatarPictures.Count; i++)
        {
            var x = RightX + (i % 4 - 1.5f) * HeadCell;
            var y = 20f - i / 4 * HeadCell;
            var cell = PopupParts.Block("Head" + i, frame, x, y, 84f, 84f, MenusKit.Quiet, depth: 3);
            var toggle = cell.SceneObject.AddComponent<Toggle>();
            toggle.Group = 56;
            toggle.ActiveSprite = PopupParts.Block("Chosen", cell.Transform, 0f, 0f, 92f, 92f, MenusKit.Accent, depth: 2);
            PopupParts.Block("Picture", cell.Transform, 0f, 0f, 76f, 76f, Engine.Maths.Color.White, depth: 4).MainTexture =
                AvatarPictures.Draw(i, AvatarPictures.NormalSize);
            popup._selectHeadIcons.Add(toggle);
        }

        MenusKit.Button("Close", frame, -140f, -215f, 220f, 60f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        MenusKit.Button("Confirm", frame, 140f, -215f, 220f, 60f, MenusKit.Accent, root, nameof(PlayerHeadPopup.OnClickToConfirm), "ProfileConfirm");
        ULogPage.Mark(root, typeof(PlayerHeadPopup));
    }

    /// <summary>The nickname popup, hidden, under <paramref name="parent"/>; the rename is priced by its store record.</summary>
    public static PlayerNamePopup BuildName(Transform parent, StoreItemPackData price)
    {
        var root = PopupParts.Child("PlayerNamePopup", parent, active: false);
        var frame = PopupTemplates.Frame(root, 680f, 420f);
        var popup = root.AddComponent<PlayerNamePopup>();
        popup._changeCost = price;
        MenusKit.Text("Title", frame, "NameTitle", 0f, 165f, 30f, PopupParts.Ink);

        var face = MenusKit.Dark with { A = 1f };
        var field = PopupParts.Block("Input", frame, 0f, 80f, 440f, 64f, face, depth: 3);
        PopupParts.Block("Underline", field.Transform, 0f, -30f, 440f, 4f, PopupParts.Edge, depth: 4);
        var input = field.SceneObject.AddComponent<InputField>();
        input.Label = MenusKit.Text("Text", field.Transform, "", 0f, 0f, 28f, PopupParts.Ink);
        // The field stays dark under the pointer, so the typed name keeps its contrast.
        var tap = field.SceneObject.AddComponent<Button>();
        (tap.HoverColor, tap.PressedColor) = (Engine.Maths.Color.Lerp(face, PopupParts.Ink, 0.08f), face);
        var press = field.SceneObject.AddComponent<ClickMessage>();
        (press.target, press.methodName) = (root, nameof(PlayerNamePopup.OnPressPlayerNameInput));
        popup._inputPlayerName = input;
        popup._placeHolderLabel = MenusKit.Text("Hint", field.Transform, "NamePlaceholder", 0f, 0f, 24f, MenusKit.Dim);

        popup._labelWarning = MenusKit.Text("Warning", frame, "", 0f, 25f, 20f, _warning);
        popup._labelWarning.SceneObject.SetActive(false);

        popup._freeCost = MenusKit.Text("Free", frame, "NameFreeChange", 0f, -40f, 22f, MenusKit.Go).SceneObject;
        var buy = PopupParts.Child("Price", frame, 0f, -40f);
        popup._buyPanel = buy.AddComponent<BuyPanel>();
        (popup._buyPanel._softButton, popup._buyPanel._softPrice) = Price(buy.Transform, "Coins", "coin");
        (popup._buyPanel._hardButton, popup._buyPanel._hardPrice) = Price(buy.Transform, "Diamonds", "diamond");

        MenusKit.Button("Cancel", frame, -140f, -145f, 220f, 60f, MenusKit.Quiet, root, nameof(PlayerNamePopup.CloseView), "TopBarClose");
        MenusKit.Button("Confirm", frame, 140f, -145f, 220f, 60f, MenusKit.Accent, root, nameof(PlayerNamePopup.OnClickToConfirmInput), "NameConfirm");
        ULogPage.Mark(root, typeof(PlayerNamePopup));
        return popup;
    }

    // A price line: the currency's icon and the amount; the confirm button is what buys.
    private static (SceneObject Line, Label Amount) Price(Transform parent, string name, string icon)
    {
        var line = PopupParts.Child(name, parent);
        MenusKit.Sprite("Icon", line.Transform, icon, -30f, 0f, 30f, 30f);
        var amount = MenusKit.Text("Amount", line.Transform, "", 10f, 0f, 26f, PopupParts.Ink);
        (amount.Alignment, amount.Pivot) = (TextAlignment.Left, new Vector2(0f, 0.5f));
        return (line, amount);
    }
}
