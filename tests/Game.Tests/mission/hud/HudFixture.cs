using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Data;
using Engine.UI;
using GameScreen;
using Player;

namespace Game.Tests.Mission.Hud;

/// <summary>
/// A running mission with the HUD as the level's interface lays it out: the bus, a controller
/// that is sniping, the player's shooter with its aiming camera, a kill cam, and the HUD screen
/// shown, so its creation step runs against them. Texts come from the shipped table.
/// </summary>
public sealed class HudFixture : IDisposable
{
    private readonly bool _ownsHost;

    /// <param name="host">A host that is already running (a booted game); the fixture then leaves disposing it to its owner.</param>
    public HudFixture(bool secondSystem = false, float frameSeconds = 0.25f, TestHost? host = null)
    {
        _ownsHost = host is null;
        Host = host ?? new TestHost(frameSeconds);
        HudTemplates.Register();
        global::Localization.ConnectInterface();
        new SceneObject("EventManager").AddComponent<EventManager>();
        Controller = new SceneObject("LevelController").AddComponent<LevelController>();
        KillCam = new SceneObject("KillCam").AddComponent<KillCam>();
        KillCam.Transform.SetParent(Controller.Transform, false);
        Camera = new SceneObject("Camera").AddComponent<CameraMovement>();
        Shooter = new SceneObject("Player").AddComponent<CharacterShooter>();
        Shooter.CameraMovement = Camera;
        Controller.State = LevelController.LevelState.Sniping;

        var root = new SceneObject("GameUI");
        root.SetActive(false);
        root.AddComponent<UIRoot>();
        Hud = HudLayout.Build(root.Transform, secondSystem);
        Screens = root.AddComponent<ScreenManager>();
        root.SetActive(true);
        Controller.ConnectHud(Screens);
        Screens.ShowScreen<HUD>();
        Host.StepFrame();
    }

    public TestHost Host { get; }

    public LevelController Controller { get; }

    public KillCam KillCam { get; }

    public CameraMovement Camera { get; }

    public CharacterShooter Shooter { get; }

    public HUD Hud { get; }

    public ScreenManager Screens { get; }

    public static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>Puts a weapon in play (maximum zoom 20, three scope steps) as a trial weapon is.</summary>
    public WeaponData PlayWeapon(string category = "SniperRifle")
    {
        var root = Path.Combine(Path.GetTempPath(), "longshot-weapon-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "WeaponData"));
        File.WriteAllText(Path.Combine(root, "WeaponData", "Test.json"),
            WeaponJson.Weapon().Replace("\"SniperRifle\"", "\"" + category + "\"", StringComparison.Ordinal));
        DataAssets.Unload();
        GameDataAssets.Register();
        DataAssets.Load(root);
        Directory.Delete(root, recursive: true);
        var weapon = DataAssets.Get<WeaponData>("Test");
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = weapon;
        return weapon;
    }

    public void Dispose()
    {
        if (!_ownsHost) return;
        Host.Dispose();
        DataAssets.Unload();
    }
}
