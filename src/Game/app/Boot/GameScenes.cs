using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Events;

/// <summary>The scenes and templates the game registers with the engine before it boots.</summary>
public static class GameScenes
{
    public const string Boot = "Main";
    public const string Empty = "EmptyScene";
    public const string Menus = "Menus";

    /// <summary>Registers every scene builder with the host and every template with the engine.</summary>
    public static void Register(EngineHost host)
    {
        Localization.ConnectInterface();
        AppTemplate.Register();
        WeaponStoreModels.Register();
        PersonTemplates.Register();
        AttachmentTemplates.Register();
        GoreTemplates.Register();
        CharacterTemplates.Register();
        // The desktop has no Android side: our simulation of the publisher's classes answers the game.
        SimulatedAndroid.SimulatedJava.Install();
        host.Scenes.Register(Boot, _ => BuildBoot());
        host.Scenes.Register(Empty, _ => { });
        host.Scenes.Register(Resetter.SceneName, _ => new SceneObject("Resetter").AddComponent<Resetter>());
        host.Scenes.Register(Menus, _ => BuildMenusPlaceholder());
        GameUIScene.Register(host.Scenes);
    }

    private static void BuildBoot()
    {
        // The switches exist before anything else starts, so every reader finds them.
        new SceneObject("TestController").AddComponent<TestController>();
        new SceneObject("AppInitializer").AddComponent<AppInitializer>();
        EquipmentDesignerData.CreateManager();
    }

    // Stands for the menus until the hub and its screens are built: a camera, the top region's home picture, a title and the player's standing.
    private static void BuildMenusPlaceholder()
    {
        var placeholder = new SceneObject("MenusPlaceholder");
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.1f, 0.14f, 0.2f);
        camera.CullingMask = ~(1 << RifleViewRig.ViewerLayer);
        camera.Transform.SetParent(placeholder.Transform);

        var ui = new SceneObject("UI");
        ui.Transform.SetParent(placeholder.Transform);
        ui.AddComponent<UIRoot>();
        ui.AddComponent<InputCamera>();
        var homeObject = new SceneObject("HomePicture");
        homeObject.Transform.SetParent(ui.Transform, false);
        homeObject.Transform.LocalPosition = new System.Numerics.Vector3(0f, 190f, 0f);
        var home = homeObject.AddComponent<TextureWidget>();
        home.Width = 448f;
        home.Height = 252f;
        homeObject.AddComponent<RegionHomePicture>();
        var titleObject = new SceneObject("Title");
        titleObject.Transform.SetParent(ui.Transform, false);
        var title = titleObject.AddComponent<Label>();
        titleObject.AddComponent<Localize>().Key = "MenusTitle";
        title.FontSize = 56f;
        title.Width = 800f;
        title.Height = 80f;

        var lineObject = new SceneObject("ProfileLine");
        lineObject.Transform.SetParent(ui.Transform, false);
        lineObject.Transform.LocalPosition = new System.Numerics.Vector3(0f, -120f, 0f);
        var line = lineObject.AddComponent<Label>();
        line.FontSize = 26f;
        line.Width = 1200f;
        line.Height = 40f;
        lineObject.AddComponent<ProfileLine>();

        // The menus' one weapon viewer, which the screens show, hide and frame.
        RifleViewRig.Build(ui.Transform);
    }
}
