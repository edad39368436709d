using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Mission;
using static EventManager;

public sealed partial class MissionLayoutBuilder
{
    private void BuildProps()
    {
        foreach (var prop in _layout.Props)
        {
            var obj = Piece(prop, prop.At);
            if (prop.Hidden) obj.SetActive(false);
            Remember(prop.Name, obj);
        }
    }

    /// <summary>The prop's piece at <paramref name="at"/>: built from the kit, or a copy of its template.</summary>
    private SceneObject Piece(MissionLayout.Prop prop, MissionLayout.Place at)
    {
        if (SetPieceKit.Kinds.Contains(prop.Kind))
        {
            var piece = Child(Label(prop.Name, prop.Kind), Resolve(at), prop.Yaw);
            SetPieceKit.Build(piece, prop.Kind, prop.Size, prop.Color);
            return piece;
        }
        var obj = EngineObject.Instantiate(Templates.Get(prop.Kind)!, _root.Transform);
        obj.Name = Label(prop.Name, obj.Name);
        obj.Transform.Position = Resolve(at);
        obj.Transform.Rotation = Rotation.Euler(0f, prop.Yaw, 0f);
        return obj;
    }

    /// <summary>Gives the props their paths, hits and crane settings, once everything they name exists.</summary>
    private void WireProps()
    {
        foreach (var prop in _layout.Props)
        {
            var obj = _named.TryGetValue(prop.Name, out var named) ? named : null;
            if (obj is null) continue;
            if (prop.Path is { } path)
            {
                if (SetPieceKit.Flies(prop.Kind)) Fly(obj, path);
                else Drive(obj, path, prop.Kind);
            }
            if (prop.Hit is { } hit) Hit(obj, hit);
            if (prop.Crane is { } crane) Crane(obj, crane);
            WireVehicle(obj, prop);
            WireBehaviours(obj, prop);
            if (prop.Retry is { } retry) EaseOnRetry(obj, retry);
        }
    }

    // A flight through nodes that each may hold it until released; the last node's arrival ends the path.
    private void Fly(SceneObject obj, MissionLayout.Route route)
    {
        var flight = obj.AddComponent<FlyPath>();
        flight._moveSpeed = route.Speed;
        flight._triggerEvents = Events(route.Trigger, EventType.MissionStart);
        var points = new List<Vector3> { obj.Transform.Position };
        points.AddRange(route.Points.Select(p => Resolve(p.At)));
        for (var i = 0; i < points.Count; i++)
        {
            var spec = i == 0 ? null : route.Points[i - 1];
            var node = new SceneObject("Node");
            node.Transform.SetParent(obj.Transform);
            node.Transform.Position = points[i];
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            if ((ahead with { Y = 0f }) != Vector3.Zero) node.Transform.Rotation = Rotation.LookRotation(ahead with { Y = 0f });
            var pathNode = node.AddComponent<PathNode>();
            pathNode.PathManager = flight;
            if (spec is not null)
            {
                (pathNode.WaitTime, pathNode.SpeedMultiplier, pathNode.Stop) = (spec.Wait, spec.Speed, spec.Stop);
                pathNode._unstopEvents = [.. spec.Release.Select(Event)];
                pathNode._onArrive = Action(i == points.Count - 1 ? [.. spec.OnArrive, .. route.OnEnd] : spec.OnArrive);
            }
            flight.controlPoints.Add(pathNode);
        }
        flight.RefreshNodes();
    }

    // A ship or truck driven along its points as a one-car train: it keeps level and turns along the curve.
    private void Drive(SceneObject obj, MissionLayout.Route route, string kind)
    {
        var movement = obj.AddComponent<Person.TrainMovement>();
        movement._bodiesToMove = [DrivenBody(obj, kind)];
        (movement._moveSpeed, movement._playMode) = (route.Speed, (Person.TrainMovement.PlayMode)(int)route.Play);
        // The pull towards the curve matches the fixed step, so the piece keeps the route's speed.
        movement._acceleration = 25f;
        movement._triggerEvents = Events(route.Trigger, EventType.MissionStart);
        movement._waypoints = [new() { Point = obj.Transform.Position }, .. route.Points.Select(Waypoint)];
        movement._onEndPath = Action(route.OnEnd);
    }

    private static Rigidbody DrivenBody(SceneObject obj, string kind)
    {
        if (SetPieceKit.Kinds.Contains(kind)) TurnPartsForDriving(obj);
        var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
        // Held still until its path starts, so nothing knocks it off its mark before then.
        (body.UseGravity, body.Mass, body.IsKinematic) = (false, 20000f, true);
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return body;
    }

    // The driver keeps each car a quarter turn left of its travel, as train cars are built; a kit
    // piece faces its travel, so its parts turn a quarter right inside it and it a quarter left.
    private static void TurnPartsForDriving(SceneObject obj)
    {
        var quarter = Rotation.Euler(0f, 90f, 0f);
        foreach (var part in obj.Transform.Children.ToList())
            (part.LocalPosition, part.LocalRotation) = (Vector3.Transform(part.LocalPosition, quarter), quarter * part.LocalRotation);
        obj.Transform.Rotation *= Quaternion.Inverse(quarter);
    }

    private void Hit(SceneObject obj, MissionLayout.HitSettings hit)
    {
        var hitable = obj.AddComponent<Hitable>();
        (hitable.OwnHitPoints, hitable.Indestructable) = (hit.HitPoints ?? 0f, hit.Indestructible);
        hitable.HitFeedback = Templates.Get(LevelPropTemplates.HitSplinters);
        hitable.DestroyFeedback = Templates.Get(LevelPropTemplates.BreakDebris);
        hitable.OnDamage.Actions!.AddRange(Action(hit.OnDamage).Actions!);
        hitable.OnDestroyed.Actions!.AddRange(Action(hit.OnDestroyed).Actions!);
        if (hit.Explodes)
        {
            var blast = obj.AddComponent<Explosion>();
            // The player's own rig is never caught, however close the prop stands. The fireball
            // throws the prop's debris and takes the prop's place when the shot's feedback comes,
            // so the prop must stay active until then to hear it and fell its victims.
            (blast.Radius, blast.ignoreTagList) = (7f, ["Player"]);
            blast.ExplosionFeedback = Templates.Get(LevelPropTemplates.Explosion);
            hitable.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.CallMethod, componentName = nameof(Explosion), messageName = nameof(Explosion.Explode) });
            return;
        }
        // Broken, the prop leaves only its debris behind.
        hitable.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.Deactivate, delay = 0.05f });
    }

    private void Crane(SceneObject obj, MissionLayout.CraneSettings settings)
    {
        if (obj.GetComponent<CraneController>() is not { } crane) return;
        crane.DropTime = settings.DropTime;
        if (Find(settings.Rider) is { } rider) crane.Rider = rider.Transform;
        var starter = Child(obj.Name + " Starter", default).AddComponent<EventToAction>();
        starter._triggerEvent = settings.StartOn is { } start ? Event(start) : new Event(EventType.MissionStart);
        starter._action = new Mission.Action
        {
            Actions = [new ActionElement { Type = ActionElement.ActionType.CallMethod, Target = obj, componentName = nameof(CraneController), messageName = nameof(CraneController.StartCrane) }],
        };
    }

    private Person.FollowPath.Waypoint Waypoint(MissionLayout.RoutePoint point) =>
        new() { Point = Resolve(point.At), WaitTime = point.Wait, SpeedMultiplier = point.Speed, _OnArrive = Action(point.OnArrive) };
}
