using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Framework;

// The props' own behaviours: how long they last, where they may stand, how they move and what
// steps may do with them by name.
public sealed partial class MissionLayoutBuilder
{
    private void WireBehaviours(SceneObject obj, MissionLayout.Prop prop)
    {
        if (prop.RemoveAfter is { } remove)
        {
            var timed = obj.AddComponent<TimedDestroy>();
            (timed._time, timed._deactivate) = (remove.Seconds, remove.HideOnly);
        }
        if (prop.Choose is { } choice) OfferElsewhere(obj, prop, choice);
        if (prop.FacesView) FaceView(obj);
        if (prop.Kills) obj.AddComponent<KillerOfPerson>();
        if (prop.Shuttle is { } shuttle) Shuttle(obj, shuttle);
        if (prop.Curve is { } curve) DriveCurve(obj, curve);
        if (prop.Rocket is { } rocket) Launch(obj, rocket);
        if (prop.Body is { } body) Switchable(obj, body);
        if (prop.Keeps.Length > 0) obj.AddComponent<PrefabSpawner>().Prefab = Templates.Get(prop.Keeps);
    }

    // The same piece at each of the other places, all under one chooser that keeps the one the player's spot picks.
    private void OfferElsewhere(SceneObject obj, MissionLayout.Prop prop, MissionLayout.ChoiceSettings choice)
    {
        var chooser = Child(obj.Name + " Choice", default).AddComponent<ClosestChooser>();
        chooser.Inverse = choice.Farthest;
        obj.Transform.SetParent(chooser.Transform, worldPositionStays: true);
        foreach (var place in choice.Alternatives) Piece(prop, place).Transform.SetParent(chooser.Transform, worldPositionStays: true);
    }

    // A card that turns with the view stands in the line of every shot, so rounds pass through it.
    private static void FaceView(SceneObject obj)
    {
        obj.AddComponent<DistanceBlocker>();
        foreach (var collider in obj.GetComponentsInChildren<Collider>(true)) collider.Enabled = false;
    }

    private void Shuttle(SceneObject obj, MissionLayout.ShuttleSettings settings)
    {
        var car = obj.AddComponent<NPCar>();
        car._start = Child(obj.Name + " Start", obj.Transform.Position);
        car._target = Child(obj.Name + " End", Resolve(settings.To));
        car._moveSpeed = settings.Speed;
    }

    private void DriveCurve(SceneObject obj, MissionLayout.CurveSettings settings)
    {
        var car = obj.AddComponent<NPCarFollowPath>();
        car.points = [.. settings.Points.Select((p, i) => Child($"{obj.Name} Curve {i}", Resolve(p)))];
        (car._moveSpeed, car._rotationSpeed, car._forward) = (settings.Speed, settings.TurnRate, !settings.Backwards);
        car._playMode = settings.Loop ? NPCarFollowPath.PlayMode.Loop : NPCarFollowPath.PlayMode.Once;
    }

    // A rocket turns its nose to its aim point and flies free of gravity; its whole body is the fuse.
    // It weighs one unit, so its push is the layout's acceleration in metres a second squared.
    private void Launch(SceneObject obj, MissionLayout.RocketSettings settings)
    {
        if (settings.Aim is { } aim)
        {
            var towards = Resolve(aim) - obj.Transform.Position;
            if (towards != Vector3.Zero) obj.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
        }
        var body = obj.AddComponent<Rigidbody>();
        (body.UseGravity, body.Mass) = (false, 1f);
        foreach (var collider in obj.GetComponentsInChildren<Collider>(true)) collider.IsTrigger = true;
        var rocket = obj.AddComponent<Rocket>();
        (rocket._acceleration, rocket._maxSpeed, rocket._lifetime) = (settings.Acceleration, settings.MaxSpeed, settings.Lifetime);
        rocket._explostion = Templates.Get(LevelPropTemplates.Explosion);
    }

    private static void Switchable(SceneObject obj, MissionLayout.BodySettings settings)
    {
        var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
        (body.Mass, body.IsKinematic, body.UseGravity) = (settings.Mass, settings.Kinematic, !settings.Kinematic);
        obj.AddComponent<PhysicsActions>();
    }
}
