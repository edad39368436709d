using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Mission;

/// <summary>
/// The range's trap house, driven by the level's scripts: each launch sends one clay on an arc
/// to its landing point. A shot clay breaks and says "skeetHit"; one that lands says "skeetMissed".
/// </summary>
public class SkeetLauncher : Component
{
    public const string HitEvent = "skeetHit";
    public const string MissedEvent = "skeetMissed";

    private static readonly Color _clayColor = new(0.95f, 0.45f, 0.12f);

    [Serialized] internal Vector3 _landing;
    [Serialized] internal float _flightTime = 3f;
    [Serialized] internal float _height = 14f;

    /// <summary>The clay in the air, if any.</summary>
    public SkeetClay? Clay { get; private set; }

    [ByName]
    public void Launch()
    {
        if (Clay.IsAlive()) Destroy(Clay.SceneObject);
        var obj = new SceneObject("Clay");
        obj.Transform.Position = Transform.Position;
        var disc = Primitives.CreateObject(PrimitiveType.Cylinder, "Disc");
        disc.Transform.SetParent(obj.Transform, false);
        disc.Transform.LocalScale = new Vector3(0.7f, 0.06f, 0.7f);
        disc.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Clay", Color = _clayColor };
        obj.AddComponent<SphereCollider>().Radius = 0.6f;
        var hitable = obj.AddComponent<Hitable>();
        // One shot breaks a clay, whatever the rifle's damage.
        hitable.HitPoints = 1f;
        hitable.DestroyFeedback = Templates.Get(LevelPropTemplates.BreakDebris);
        hitable.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.ThrowEvent, Event = new EventManager.Event(EventManager.EventType.Custom, SceneObject, HitEvent) });
        hitable.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.Deactivate });
        Clay = obj.AddComponent<SkeetClay>();
        Clay.Fly(Transform.Position, _landing, _height, _flightTime, SceneObject);
    }

    /// <summary>The countdown is over: the player may aim and shoot again.</summary>
    [ByName]
    public void OpenFire()
    {
        LevelController.Instance?.BlockZoom(false);
        LevelController.Instance?.BlockShoot(false);
    }
}
