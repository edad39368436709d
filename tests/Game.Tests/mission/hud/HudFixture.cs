using Engine.Core;
using Engine.Hosting;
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
    public HudFixture(bool secondSystem = false, float frameSeconds = 0.25f)
    {
        Host = new TestHost(frameSeconds);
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

    public void Dispose() => Host.Dispose();
}
