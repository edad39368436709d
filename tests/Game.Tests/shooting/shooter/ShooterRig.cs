using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Mission.Hud;
using Player;

namespace Game.Tests.Shooting;

/// <summary>
/// A sniping level with the shipped rifle in play: the game's services and content, the HUD,
/// the player's shooter armed with the rifle's level model, a tracer, and the view at the origin
/// looking down +Z. Frames are a twentieth of a second.
/// </summary>
public sealed class ShooterRig : IDisposable
{
    public const string RifleName = "Sparrow";

    public ShooterRig()
    {
        Rifle = DataAssets.Get<WeaponData>(RifleName);
        Host.RunUntil(() => Rifle.IsReady);
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = Rifle;
        Level = new HudFixture(host: Host);
        var view = Level.Camera.SceneObject.AddComponent<Camera>();
        view.FieldOfView = 60f;
        Trail = Level.Shooter.SceneObject.AddComponent<FakeBullet>();
        Trail.Connect(null, null, null, 1500f, null, null);
        Hand = new SceneObject("Hand").AddComponent<WeaponBob>();
        Level.Shooter.Connect(Hand, Trail, Physics.DefaultRaycastLayers, Physics.DefaultRaycastLayers, 0.002f);
        EventManager.Instance!.NotifEvent += e => Events.Add(e.eventType);
        Host.StepFrames(4);
    }

    public TestHost Host { get; } = GameBoot.New().WithFrameSeconds(0.05f).StartApp();

    public WeaponData Rifle { get; }

    public HudFixture Level { get; }

    public CharacterShooter Shooter => Level.Shooter;

    public FakeBullet Trail { get; }

    public WeaponBob Hand { get; }

    public List<EventManager.EventType> Events { get; } = [];

    /// <summary>Looks through the scope at the given zoom, as the zoom slider would set it.</summary>
    public void Zoom(float zoom) => Level.Camera.OverrideZoom = zoom;

    /// <summary>A pedestrian standing on the view's axis at the given distance; it has had its first frame.</summary>
    public Person.Person Person(float distance, Action<Person.Person>? configure = null)
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, holder.Transform);
        person.Transform.Position = new Vector3(0f, 0f, distance);
        configure?.Invoke(person);
        holder.SetActive(true);
        Host.StepFrame();
        // The view's axis runs through the middle of the body's hit zone.
        var body = person.BodyHitCollider!;
        person.Transform.Position -= new Vector3(0f, body.Bounds.Center.Y, 0f);
        return person;
    }

    /// <summary>A wall across the view's axis at the given distance.</summary>
    public BoxCollider Wall(float distance)
    {
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(0f, 0f, distance);
        wall.Size = new Vector3(40f, 40f, 1f);
        return wall;
    }

    public void Dispose()
    {
        Level.Dispose();
        Host.Dispose();
        DataAssets.Unload();
    }
}
