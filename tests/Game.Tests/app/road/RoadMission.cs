using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Person;
using Player;
using static Person.Killer.KillAction;

namespace Game.Tests.App.Road;

/// <summary>
/// A mission scene of the tests' own, for a level whose scene the shipped content lacks: the
/// player's rig on a rooftop, one still target down its view and, when guarded, a pistol guard
/// who turns on the player at the first shot's noise. Loaded over a city's base scene as the
/// mission loader loads any mission.
/// </summary>
internal static class RoadMission
{
    public static readonly Vector3 Perch = new(0f, 12f, 0f);
    public static readonly Vector3 Target = new(0f, 0f, 70f);

    /// <summary>Registers the mission for every first-city level scene that is not there yet.</summary>
    public static void RegisterMissing(SceneSet scenes, bool guarded)
    {
        foreach (var level in global::App.User!.Regions[0].NormalLevels)
            if (level.SceneName.Length > 0 && !scenes.IsRegistered(level.SceneName))
                scenes.Register(level.SceneName, _ => Build(guarded));
    }

    private static void Build(bool guarded)
    {
        new SceneObject("EventManager").AddComponent<EventManager>();
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Transform.Position = Perch;
        var shooter = player.AddComponent<CharacterShooter>();
        player.AddComponent<CharacterFocus>();
        player.AddComponent<Powerup.PowerupControl>();
        var trail = player.AddComponent<FakeBullet>();
        trail.Connect(null, null, null, 1500f, null, null);
        var view = new SceneObject("AimCamera");
        view.Transform.SetParent(player.Transform, false);
        view.AddComponent<Camera>().FieldOfView = 55f;
        shooter.CameraMovement = view.AddComponent<CameraMovement>();
        var hand = new SceneObject("Hand").AddComponent<WeaponBob>();
        shooter.Connect(hand, trail, Physics.DefaultRaycastLayers, Physics.DefaultRaycastLayers, 0.002f);

        // The yard the people stand in, whatever the city under it has.
        var yard = new SceneObject("Yard").AddComponent<BoxCollider>();
        (yard.Center, yard.Size) = (new Vector3(0f, -0.5f, 60f), new Vector3(80f, 1f, 80f));

        var people = new SceneObject("People");
        people.SetActive(false);
        var target = Place(people, CharacterTemplates.Pedestrian, Target);
        target.SceneObject.AddComponent<PersonTarget>();
        // The perch faces the target's chest, so the opening view is on her.
        player.Transform.Rotation = Rotation.LookRotation(Target + new Vector3(0f, 1.2f, 0f) - Perch, Vector3.UnitY);
        if (guarded)
        {
            var guard = Place(people, GuardTemplates.PistolGuard, new Vector3(6f, 0f, 20f));
            guard.SceneObject.AddComponent<Killer>()._killActions =
            [
                new() { _targets = [new KillTarget { _shotType = ShotType.ShootPlayer }], _triggerEvents = [new EventManager.Event(EventManager.EventType.ShotNoise)] },
            ];
        }
        people.SetActive(true);
        new SceneObject("LevelController").AddComponent<LevelController>();
    }

    private static Person.Person Place(SceneObject people, string template, Vector3 at)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(template)!, people.Transform);
        person.Transform.Position = at;
        person.Transform.Rotation = Rotation.LookRotation((Perch - at) with { Y = 0f }, Vector3.UnitY);
        return person;
    }
}
