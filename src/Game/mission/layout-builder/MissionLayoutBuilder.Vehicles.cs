using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Mission;

public sealed partial class MissionLayoutBuilder
{
    // The waves' own resting level: a bobbing boat's swell sits this deep, whatever the sea's height.
    private const float SwellRest = -0.5f;

    private void WireVehicle(SceneObject obj, MissionLayout.Prop prop)
    {
        if (prop.Boat is { } boat) Bob(obj, boat);
        if (prop.OutOfControl is { } loose) LoseControl(obj, loose);
        if (prop.Train is { } train && obj.GetComponent<Person.TrainMovement>() is { } movement) Couple(obj, train, movement);
    }

    // The waves lift a swell that rests at their own level; the boat rides it at the height the
    // layout gives its keel, so the waves rock it about that height on any sea.
    private void Bob(SceneObject obj, MissionLayout.BoatSettings settings)
    {
        var at = obj.Transform.Position;
        var swell = new SceneObject(obj.Name + " Swell");
        swell.Transform.SetParent(obj.Transform.Parent, false);
        (swell.Transform.Position, swell.Transform.Rotation) = (at with { Y = SwellRest }, obj.Transform.Rotation);
        obj.Transform.SetParent(swell.Transform, worldPositionStays: true);
        // One pixel: the reads clamp to it, so the swell is alike all over the sea.
        var map = new Texture2D(1, 1);
        map.SetPixel(0, 0, new Color(0f, 0f, 0f, settings.Waves));
        var bob = swell.AddComponent<BoatBehaviour>();
        (bob._heightMap, bob._vehicleLength) = (map, settings.Length);
    }

    // The vehicle slides level like traffic, so its spin-out stays on the road.
    private void LoseControl(SceneObject obj, MissionLayout.OutOfControlSettings settings)
    {
        if (obj.GetComponent<Rigidbody>() is null)
        {
            var body = obj.AddComponent<Rigidbody>();
            (body.UseGravity, body.Mass) = (false, 1500f);
            body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        }
        var loose = obj.AddComponent<Uncontroled>();
        loose._triggerEvents = [.. settings.Trigger.Select(Event)];
        loose._forces = [.. settings.Forces.Select(f => new Uncontroled.TimedForce
        {
            Force = f.Push, Torque = f.Spin, StartTime = f.Start, Duration = f.Duration,
            Global = f.Global, ForceMode = f.Mode, Friction = f.Grip,
        })];
        loose._minSpeedToExplode = settings.MinCrashSpeed;
        loose._onCollisionAction = Action(settings.OnCrash);
        loose._onStopAction = Action(settings.OnStop);
        // Splinters where it strikes and debris where it ends; coming to rest is noticed only with the latter.
        (loose.onCollisionFx, loose.onStopFx) = (Templates.Get(LevelPropTemplates.HitSplinters), Templates.Get(LevelPropTemplates.BreakDebris));
    }

    // The cars fall in behind the front one on its path; each one knocks down whoever it runs into.
    private void Couple(SceneObject front, MissionLayout.TrainSettings settings, Person.TrainMovement movement)
    {
        // In the order they are coupled, the car behind the front one first.
        var cars = settings.Cars.Select(name => (Obj: Find(name)!, _layout.Props.First(p => p.Name == name).Kind)).ToList();
        movement._bodiesToMove = [.. movement._bodiesToMove, .. cars.Select(c => DrivenBody(c.Obj, c.Kind))];
        movement._collisionAction = Action(settings.OnHit);
        foreach (var car in cars.Select(c => c.Obj).Prepend(front)) car.AddComponent<TrainCollisionHandler>()._train = movement;
    }
}
