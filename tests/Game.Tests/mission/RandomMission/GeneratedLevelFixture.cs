using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;
using Player;
using RandomMission;

namespace Game.Tests.Mission.Generated;

/// <summary>
/// A generated mission in the booted game: the bus, the player's rig and a generated-mission
/// controller with a wanted briefing, set up through its own layout routine over the level's
/// interface. The level is the first city's repeatable level unless one is given.
/// </summary>
internal sealed class GeneratedLevelFixture : IDisposable
{
    private readonly InGame _game;

    public GeneratedLevelFixture() => _game = new InGame();

    public Engine.Hosting.TestHost Host => _game.Host;

    public RandomLevelController Controller { get; private set; } = null!;

    public CharacterShooter Shooter { get; private set; } = null!;

    public Animator? Hand { get; private set; }

    public static RepetitionLevelData Repetition => (RepetitionLevelData)global::App.User!.Regions[0].MainRepetitionLevelData;

    /// <summary>Sets the level up; <paramref name="configure"/> fills the controller in before it wakes.</summary>
    public RandomLevelController Start(LevelData? level = null, Action<RandomLevelController>? configure = null, bool photoHand = false, bool briefing = true)
    {
        level ??= Repetition;
        LevelController.Data = level;
        global::App.CurrentLevel = level;
        // A level made for a test belongs to no region.
        if (global::App.User!.Regions[0].AllLevels.Contains(level)) global::App.User.Regions.SelectedLevel = level;

        new SceneObject("EventManager").AddComponent<EventManager>();
        var player = new SceneObject("Player") { Tag = "Player" };
        Shooter = player.AddComponent<CharacterShooter>();
        player.AddComponent<CharacterFocus>();
        player.AddComponent<Powerup.PowerupControl>();
        var aim = new SceneObject("AimCamera");
        aim.AddComponent<Camera>();
        Shooter.CameraMovement = aim.AddComponent<CameraMovement>();

        var holder = new SceneObject("LevelController");
        holder.SetActive(false);
        Controller = holder.AddComponent<RandomLevelController>();
        if (briefing) holder.AddComponent<WantedBriefing>();
        if (photoHand) Controller._photoHand = Hand = PhotoRig.Hand(Shooter.CameraMovement.Transform, Rig());
        configure?.Invoke(Controller);
        holder.SetActive(true);
        var loaded = false;
        Controller.LevelLoaded += () => loaded = true;
        Host.RunUntil(() => loaded && !global::App.ExtraLoading);
        return Controller;
    }

    /// <summary>Loads the mission scene <paramref name="scene"/> for <paramref name="level"/> and runs until its layout is drawn and set up.</summary>
    public RandomLevelController Load(string scene, LevelData level)
    {
        LevelController.Data = level;
        global::App.CurrentLevel = level;
        var previous = LevelController.Instance;
        Engine.Scenes.SceneManager.LoadSceneAsync(scene);
        Host.RunUntil(() => LevelController.Instance is RandomLevelController { State: LevelController.LevelState.Briefing } current
            && current != previous && !global::App.ExtraLoading
            && Find<GameScreen.Briefing>() is { SceneObject.ActiveInHierarchy: true });
        return (RandomLevelController)LevelController.Instance!;
    }

    /// <summary>
    /// Loads the scene for the level and tells what a player sees of the variant drawn: the wind,
    /// where he stands, the paths kept, where the targets stand and the words.
    /// </summary>
    public string Variant(string scene, LevelData level)
    {
        var controller = Load(scene, level);
        var player = controller.Player!.Transform.Position;
        var paths = EngineObject.FindObjectsOfType<TargetGenerator>().Select(p => p.SceneObject.Name).Order(StringComparer.Ordinal);
        // Where on the ground: people settle onto it over the first frames.
        var targets = controller.TargetList.Select(t => FormattableString.Invariant($"{t.Transform.Position.X:F1}/{t.Transform.Position.Z:F1}"));
        return $"{controller.Wind:F3} | {player:F2} | {string.Join(",", paths)} | {string.Join(",", targets)} | {controller.Briefing!.GetBriefingShort()}";
    }

    /// <summary>Runs until the player holds the level's weapon.</summary>
    public void Arm()
    {
        _game.MakeWeaponsReady();
        Host.RunUntil(() => Shooter.Weapon is not null);
    }

    public void PressStart() => Find<GameScreen.Briefing>().OnStartMission();

    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>(true)!;

    private static PhotoShooter Rig() => PhotoRig.Build(new SceneObject("Rig"), ["Idle1"]);

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }
}
