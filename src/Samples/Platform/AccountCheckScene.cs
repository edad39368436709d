using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Menu;
using Samples.Gallery;

namespace Samples.Platform;

/// <summary>
/// The publisher account over the desktop's simulated Android side (not part of the game): the SDK
/// starts when the scene wakes, the card shows the account's user id and nickname, and its buttons
/// share, ask for a nickname holding a refused word and run the exit flow with its confirmation.
/// </summary>
public static class AccountCheckScene
{
    public const string Name = "AccountCheck";

    /// <summary>The nickname the rename button asks for; the simulated service refuses its word "admin".</summary>
    public const string RefusedName = "Admin Hawk";

    // Where the window test clicks: the three buttons, one row apart.
    public static readonly Vector2 ShareButton = new(0f, 0f);
    public static readonly Vector2 RenameButton = new(0f, -80f);
    public static readonly Vector2 QuitButton = new(0f, -160f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (_, root) = GalleryKit.Stage("Account Check UI");
        PopupParts.Block("Edge", root, 0f, 0f, 806f, 566f, GalleryKit.Accent);
        PopupParts.Block("Card", root, 0f, 0f, 800f, 560f, new Color(0.14f, 0.18f, 0.26f), depth: 1);
        PopupParts.Caption("Title", root, "Publisher account", 0f, 230f, 40f).Color = GalleryKit.Accent;
        var view = new SceneObject("Account").AddComponent<AccountCheckView>();
        view._uid = PopupParts.Caption("Uid", root, "", 0f, 150f, 26f);
        view._nickname = PopupParts.Caption("Nickname", root, "", 0f, 100f, 22f);
        view._nickname.Color = GalleryKit.Dim;

        var popupsObject = PopupParts.Child("Popups", root, active: false);
        var popups = popupsObject.AddComponent<WindowManager>();
        var tipsObject = PopupParts.Child("Tips", root, 0f, -200f);
        var tips = tipsObject.AddComponent<TipsManager>();
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tipsObject.Transform);
        tips._endPos = new Vector3(0f, 120f, 0f);
        var registry = PopupParts.Child("Registry", root).AddComponent<PanelControl>();
        registry.popUpManager = popups;

        Button(root, "Share", ShareButton, view.Share);
        Button(root, "Rename to \"" + RefusedName + "\"", RenameButton, view.Rename);
        Button(root, "Quit", QuitButton, OrbalSDK.ExitGame);

        popupsObject.SetActive(true);
        // The platform object starts the SDK, as it does in the game.
        new SceneObject("SDK").AddComponent<SDKInit>();
    }

    private static void Button(Transform root, string text, Vector2 at, Action clicked)
    {
        var caption = PopupParts.Button(text, root, text, at.X, at.Y, PopupParts.Confirm, width: 360f);
        caption.Color = GalleryKit.Well;
        caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(clicked);
    }
}
