using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;
using GameScreen;
using Player;

namespace Game.Tests.Mission.SetUp;

/// <summary>
/// A mission level in the booted game, as a level scene holds it: the bus, the player's object
/// tagged "Player" with its shooter, focus, powerups and aiming camera, and the controller, whose
/// set-up loads the level's interface over them. The level played is the first city's level of
/// the given number.
/// </summary>
internal sealed class LevelSetUpFixture : IDisposable
{
    private readonly InGame _game;

    public LevelSetUpFixture(Action? beforeBoot = null) => _game = new InGame(beforeBoot);

    public Engine.Hosting.TestHost Host => _game.Host;

    public LevelController Controller { get; private set; } = null!;

    public CharacterShooter Shooter { get; private set; } = null!;

    public HUD Hud => Controller.HUD!;

    public Briefing Briefing => Find<Briefing>();

    public List<LevelController.LevelState> StateChanges { get; } = [];

    public static LevelData Level(int number) => global::App.User!.Regions[0].NormalLevels[number];

    /// <summary>Plays <paramref name="level"/> as <paramref name="type"/> and sets the level up.</summary>
    /// <param name="placeOnController">Adds what the level scene places beside the controller, before any of it wakes.</param>
    public LevelController Start(LevelData level, LevelData.Type type = LevelData.Type.Normal, Action<SceneObject>? placeOnController = null)
    {
        level.LevelType = type;
        LevelController.Data = level;
        global::App.CurrentLevel = level;
        global::App.User!.Regions.SelectedLevel = level;

        new SceneObject("EventManager").AddComponent<EventManager>();
        var player = new SceneObject("Player") { Tag = "Player" };
        Shooter = player.AddComponent<CharacterShooter>();
        player.AddComponent<CharacterFocus>();
        player.AddComponent<Powerup.PowerupControl>();
        var aim = new SceneObject("AimCamera");
        aim.AddComponent<Camera>();
        Shooter.CameraMovement = aim.AddComponent<CameraMovement>();

        var controllerObject = new SceneObject("LevelController");
        controllerObject.SetActive(placeOnController is null);
        Controller = controllerObject.AddComponent<LevelController>();
        placeOnController?.Invoke(controllerObject);
        controllerObject.SetActive(true);
        Controller.StateChanged += StateChanges.Add;
        var loaded = false;
        Controller.LevelLoaded += () => loaded = true;
        Host.RunUntil(() => loaded);
        return Controller;
    }

    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>(true)!;

    /// <summary>Ends the level as a scene switch would: the controller, the level's objects and the interface go.</summary>
    public void Leave()
    {
        foreach (var name in new[] { "LevelController", "EventManager", "Player", "AimCamera" })
            EngineObject.Destroy(SceneObject.Find(name)!);
        EngineObject.Destroy(Find<ScreenManager>().SceneObject);
        Host.StepFrame();
    }

    /// <summary>A press of the back key, one frame down and one up.</summary>
    public void PressBack()
    {
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        Host.StepFrame();
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        Host.StepFrame();
    }

    public string Objective => Hud._objectiveLabel!.Text;

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
        DataAssets.Unload();
    }
}
