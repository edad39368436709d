/*
 * Puts the layout's people into the scene and gives them their behaviour in two passes.
 * BuildPeople copies a template for each person, places it and records it in _people and by name.
 * WirePeople then goes through _people and adds a component for each setting the layout gives; a
 * setting left null adds nothing. The passes are separate because killers, seekers, watchers and
 * riders refer to other people or props by name, so those must exist before wiring starts.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Person;
using static EventManager;
using static Person.Killer.KillAction;

public sealed partial class MissionLayoutBuilder
{
    /// <summary>The mark name that stands for the player in a volley.</summary>
    public const string PlayerMark = "Player";

    /// <summary>A fleeing target that gets away loses the mission with this reason, unless the layout says otherwise.</summary>
    public const string EscapedReason = "TargetLost";

    /// <summary>
    /// Filled by BuildPeople and read by WirePeople. The key is the layout entry, not the name, so
    /// people without a name are wired as well.
    /// </summary>
    private readonly Dictionary<MissionLayout.Person, Person.Person> _people = [];

    private void BuildPeople()
    {
        var people = new SceneObject("People");
        people.Transform.SetParent(_root.Transform, false);
        foreach (var spec in _layout.Everyone)
        {
            var person = Place(spec, people.Transform);
            _people[spec] = person;
            Remember(spec.Name, person.SceneObject);
        }
        // Bystanders who break and run cry out together, once for the crowd.
        if (_layout.People.Count > 0)
        {
            var shout = new SceneObject("People Shouting");
            shout.Transform.SetParent(people.Transform, false);
            shout.AddComponent<Engine.Audio.AudioSource>().Clip = Engine.Audio.AudioClip.Load("Audio/" + GameSounds.CrowdShout);
            shout.AddComponent<PeopleShouting>();
        }
    }

    private Person.Person Place(MissionLayout.Person spec, Transform parent)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(spec.Template)!, parent);
        person.SceneObject.Name = Label(spec.Name, "Person");
        // What a train or convoy knocks down when it runs into it.
        person.SceneObject.Tag = TrainCollisionHandler.PersonTag;
        // Set after parenting and in world space, so the holder's own transform does not shift the
        // person.
        person.Transform.Position = Resolve(spec.At);
        person.Transform.Rotation = Rotation.Euler(0f, spec.Yaw, 0f);
        // An empty look keeps the names the template came with; otherwise the list is cut down to
        // this one.
        if (spec.Look.Length > 0) person._prefabNames = [spec.Look];
        if (spec.Attachments is { } worn) Dress(person, worn);
        // A hidden person is still recorded and wired, so steps can refer to him by name while he
        // is inactive.
        if (spec.Hidden) person.SceneObject.SetActive(false);
        return person;
    }

    private static void Dress(Person.Person person, MissionLayout.Attachments worn)
    {
        // An empty path means nothing is worn there, so no template is looked up for it.
        static SceneObject? Get(string path) => path.Length > 0 ? Templates.Get(path) : null;
        // The whole set is replaced, not merged: a slot the layout leaves empty becomes null even
        // if the template had something there. A person with no attachments in the layout never
        // gets here and keeps the template's set.
        person._attachments = new()
        {
            AttachToHead = Get(worn.Head),
            AttachToBody = Get(worn.Body),
            AttachToLeftHand = Get(worn.LeftHand),
            AttachToRightHand = Get(worn.RightHand),
            AttachToBelly = Get(worn.Belly),
        };
    }

    private void WirePeople()
    {
        var targets = _layout.Targets.ToHashSet();
        foreach (var (spec, person) in _people) Wire(spec, person, targets.Contains(spec));
    }

    private void Wire(MissionLayout.Person spec, Person.Person person, bool isTarget)
    {
        var obj = person.SceneObject;
        // Being listed among the targets is what makes a target; one without settings of his own
        // gets the defaults.
        if (isTarget) MakeTarget(obj, spec.Target ?? new());
        if (spec.Route is { } route) Walk(obj, route);
        if (spec.Wander is { } wander) Wander(obj, wander);
        if (spec.WaypointWalk is { } walk) WalkWaypoints(obj, walk);
        if (spec.Flee is { } flee) Flee(obj, flee, isTarget);
        if (spec.FleeAuto is { } fleeAuto) FleeAuto(obj, fleeAuto, isTarget);
        if (spec.Seek is { } seek) Seek(obj, seek);
        if (spec.Killer is { } killer) Arm(obj, killer);
        if (spec.Hearing is { } hearing) obj.AddComponent<Hearing>()._soundRadius = hearing.Radius;
        if (spec.View is { } view) Watch(obj, view);
        if (spec.Visibility is { } visibility) Track(obj, visibility);
        if (spec.Clip is { } clip) Animate(obj, clip);
        if (spec.Rope is { } rope) HangRope(obj, rope);
        if (spec.Retry is { } retry) EaseOnRetry(obj, retry);
        // Added after whatever the template already does on a kill; the list is created first if
        // the template has none.
        if (spec.OnKilled.Count > 0) (person._OnKilled.Actions ??= []).AddRange(Action(spec.OnKilled).Actions!);
        // A name that finds nothing leaves the person standing on his own.
        if (Find(spec.Rides) is { } ride) Ride(person, ride);
    }

    private void MakeTarget(SceneObject obj, MissionLayout.TargetSettings settings)
    {
        var target = obj.AddComponent<PersonTarget>();
        target._healthMultiplier = settings.HealthMultiplier;
        (target._enterInSpottedTime, target._enterInSpottedWithSilencer) = (settings.SpotTime, settings.SpotTimeSilenced);
        target._ignoreAwarenessLevel = settings.IgnoreAwareness;
        // One number sets both arrow times, so a marker of 5 gives 5 and 5. Without a marker the
        // component's own arrow values stay.
        if (settings.Marker is { } marker) (target.arrowDelay, target.arrowDt, target.arrowInAnyRegion) = (marker, marker, true);
        target._increaseAwareTriggers = [.. settings.AwareOn.Select(a => new PersonTarget.AwerenessTrigger { TriggerEvent = Event(a.Event), WarningType = a.Warning })];
        target._onEnteredInCaution = Action(settings.OnCaution);
        target._onEnteredInSpotted = Action(settings.OnSpotted);
    }

    private void Walk(SceneObject obj, MissionLayout.Route route)
    {
        var path = obj.AddComponent<FollowPath>();
        (path._moveSpeed, path._playMode) = (route.Speed, route.Play);
        // Two route points make three waypoints, and the added first one carries no wait and no
        // arrival steps.
        path._triggerEvents = Events(route.Trigger, EventType.MissionStart);
        // The route starts where the walker stands; its first point is taken as that.
        path._waypoints = [new() { Point = obj.Transform.Position }, .. route.Points.Select(Waypoint)];
        path._onEndPath = Action(route.OnEnd);
    }

    private void Wander(SceneObject obj, MissionLayout.WanderSettings settings)
    {
        var wander = obj.AddComponent<Wander>();
        // The space stays null when the name finds nothing or the object found has no Volume.
        wander._moveSpace = Find(settings.Area)?.GetComponent<Volume>();
        wander._moveSpeed = settings.Speed;
        wander._triggerEvents = Events(settings.Trigger, EventType.MissionStart);
    }

    private void WalkWaypoints(SceneObject obj, MissionLayout.WaypointWalk settings)
    {
        var walk = obj.AddComponent<WanderWaypoint>();
        // A speed left at zero for both ends counts as not given, and the component keeps its own
        // range.
        if (settings.Speed != default) walk._walkSpeed = new Utils.Range(settings.Speed.X, settings.Speed.Y);
        walk._waitChance = settings.WaitChance;
        walk._triggerEvents = Events(settings.Trigger, EventType.MissionStart);
    }

    private void Flee(SceneObject obj, MissionLayout.FleeSettings settings, bool isTarget)
    {
        var flee = obj.AddComponent<Flee>();
        (flee._runSpeed, flee._waitTime) = (settings.RunSpeed, settings.Wait);
        flee._triggerEvents = Events(settings.Trigger, EventType.ShotNoise);
        flee._OnEscaped = Escaped(settings, isTarget);
    }

    private void FleeAuto(SceneObject obj, MissionLayout.FleeSettings settings, bool isTarget)
    {
        // FleeAuto takes a range where Flee takes one speed, so the layout's figure is spread by a
        // tenth each way: 5 becomes 4.5 to 5.5.
        var flee = obj.AddComponent<FleeAuto>();
        (flee._runSpeed, flee._waitTime, flee._reversePath) = (new Utils.Range(settings.RunSpeed * 0.9f, settings.RunSpeed * 1.1f), settings.Wait, settings.Reverse);
        flee._triggerEvents = Events(settings.Trigger, EventType.ShotNoise);
        flee._OnEscaped = Escaped(settings, isTarget);
    }

    // A target that gets away costs the mission; a bystander just leaves the scene.
    private Mission.Action Escaped(MissionLayout.FleeSettings settings, bool isTarget)
    {
        // Steps from the layout replace the default failure altogether, so a target with its own
        // OnEscaped loses the mission only if those steps say so.
        if (settings.OnEscaped.Count > 0 || !isTarget) return Action(settings.OnEscaped);
        return Action([new MissionLayout.Step
        {
            Do = Mission.ActionElement.ActionType.ThrowEvent,
            Event = new MissionLayout.Event { Type = EventType.FailMission, Params = [EscapedReason] },
        }]);
    }

    private void Seek(SceneObject obj, MissionLayout.SeekSettings settings)
    {
        var seek = obj.AddComponent<SeekTarget>();
        // Goal and tag are both handed over; a goal that is not found leaves the target null.
        seek._targetForSeeking = Find(settings.Goal);
        seek._tagForSeeking = settings.Tag;
        seek._runSpeed = new Utils.Range(settings.RunSpeed * 0.9f, settings.RunSpeed * 1.1f);
        seek._triggerEvents = Events(settings.Trigger, EventType.ShotNoise);
        seek._OnArrived = Action(settings.OnArrived);
        // An arrival step may carry the seeker off (into a car, up a ladder); it stays to be carried.
        seek._deactivateOnArrival = settings.OnArrived.Count == 0;
    }

    private void Arm(SceneObject obj, MissionLayout.KillerSettings settings)
    {
        var killer = obj.AddComponent<Killer>();
        killer._weaponHeight = settings.WeaponHeight;
        killer._visibilityMask = settings.VisibilityMask;
        // Each volley becomes one kill action with its own triggers, cancels and timing, in the
        // layout's order.
        killer._killActions = [.. settings.Volleys.Select(v => new Killer.KillAction
        {
            _targets = [.. v.Marks.Select(Mark)],
            _triggerEvents = [.. v.Trigger.Select(Event)],
            _cancelEvents = [.. v.Cancel.Select(Event)],
            _triggerTime = v.Time,
            _triggerDelay = v.Delay,
            _once = v.Once,
        })];
    }

    /// <summary>
    /// The player's mark is told by name alone, before any lookup, so a person named "Player" can't
    /// be marked, and the mark's shot and highlight settings are not used for it. Any other name
    /// that finds no one still gives an entry, with a null person.
    /// </summary>
    private KillTarget Mark(MissionLayout.Mark mark) => mark.Person == PlayerMark
        ? new KillTarget { _shotType = ShotType.ShootPlayer }
        : new KillTarget { _targetPerson = Find(mark.Person)?.GetComponent<Person.Person>(), _shotType = mark.Shot, _highlightKiller = mark.Highlight };

    private void Watch(SceneObject obj, MissionLayout.ViewSettings settings)
    {
        var view = obj.AddComponent<View>();
        // Names that find nothing are dropped, so the list holds only objects that exist and may
        // be shorter than the layout's.
        view._viewList = [.. settings.Watch.Select(Find).OfType<SceneObject>()];
        (view._fieldOfView, view._viewMaxDistance, view._increaseAwarenessLevel) = (settings.FieldOfView, settings.Distance, settings.RaiseAwareness);
        view._viewRayMask = settings.RayMask;
        view._onEnteredInSight = Action(settings.OnSeen);
        view._onSawAssassination = Action(settings.OnSawKill);
    }

    private void Track(SceneObject obj, MissionLayout.VisibilitySettings settings)
    {
        var visibility = obj.AddComponent<Visibility>();
        visibility._lostSightTime = settings.LostSightTime;
        visibility._visibilityRayMask = settings.RayMask;
        visibility._requiredEvents = [.. settings.Requires.Select(Event)];
        visibility._onLostSight = Action(settings.OnLostSight);
    }

    // A rider is carried by the prop's transform, so its own body must neither fall nor shove the
    // deck it stands on: a carried body pressing on its carrier would push it off for good.
    private static void Ride(Person.Person person, SceneObject ride)
    {
        // Keeps the rider where he was placed in the world; from here on he moves with the prop.
        person.Transform.SetParent(ride.Transform, worldPositionStays: true);
        if (person.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        // The rider is already a child of the prop, so his own colliders turn up in this search
        // and are filtered out. Someone who boarded the same prop earlier is not, so the two
        // riders ignore each other too. Inactive colliders are included, but ones added later are
        // not covered.
        var carrier = ride.GetComponentsInChildren<Collider>(true).Where(c => !c.Transform.IsChildOf(person.Transform)).ToList();
        foreach (var own in person.GetComponentsInChildren<Collider>(true))
            foreach (var deck in carrier) Physics.IgnoreCollision(own, deck);
    }
}
