using System.Numerics;
using Engine.Core;
using Engine.UI;
using GameScreen;
using Player;

namespace Game.Tests.Characters;

/// <summary>
/// The people street made a sniping mission: the player's shooter (with its aiming camera) 20
/// units east of the street's origin, the mission HUD shown with its warning line, and the
/// marks' panel. Characters face north (+Z), so the player stands square to their right.
/// </summary>
public sealed class AwarenessFixture : IDisposable
{
    public static readonly Vector3 PlayerAt = new(20f, 1.7f, 0f);

    private readonly PeopleFixture _people = new();

    public AwarenessFixture()
    {
        HudTemplates.Register();
        global::Localization.ConnectInterface();
        var camera = new SceneObject("Camera").AddComponent<CameraMovement>();
        camera.Transform.Position = PlayerAt;
        Shooter = new SceneObject("Player").AddComponent<CharacterShooter>();
        Shooter.Transform.Position = PlayerAt;
        Shooter.CameraMovement = camera;
        Controller.State = LevelController.LevelState.Sniping;
        new SceneObject("MarkPanel").AddComponent<MarkPanel>();

        var root = new SceneObject("GameUI");
        root.SetActive(false);
        root.AddComponent<UIRoot>();
        Hud = HudLayout.Build(root.Transform, false);
        var screens = root.AddComponent<ScreenManager>();
        root.SetActive(true);
        Controller.ConnectHud(screens);
        screens.ShowScreen<HUD>();
        Host.StepFrame();
    }

    public Engine.Hosting.TestHost Host => _people.Host;

    public LevelController Controller => _people.Controller;

    public CharacterShooter Shooter { get; }

    public HUD Hud { get; }

    public HUDWarnings.WarningType Warning => Hud.Warnings!.CurrentWarning;

    /// <summary>A character with an awareness set up by <paramref name="configure"/>, after its first frame.</summary>
    public PersonTarget Target(Action<PersonTarget>? configure = null, Vector3? at = null, Action<SceneObject>? more = null) =>
        _people.Person(p =>
        {
            more?.Invoke(p.SceneObject);
            var target = p.SceneObject.AddComponent<PersonTarget>();
            configure?.Invoke(target);
        }, at).GetComponent<PersonTarget>()!;

    public Person.Person Person(Action<Person.Person>? configure = null, Vector3? at = null) => _people.Person(configure, at);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.StepFrame();
    }

    /// <summary>A scripted step that notes <paramref name="text"/> in the character's message log.</summary>
    public static global::Mission.Action Note(string text) => RouteFixture.Note(text);

    public void Dispose() => _people.Dispose();
}
