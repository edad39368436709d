using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of one engine host, stepped by it after each fixed update. A collider is re-read from its transform only when that transform
/// (or one above it) moved since the last look, so queries between moves cost nothing extra and a query after a few moves re-reads only those.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly EngineHost _host;
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _fixed = [];
    private readonly List<Collider> _moving = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly BoundingTree _tree = new();
    // The fixed triggers again, alone: a solid that moves looks only for these, since a moving
    // trigger finds the solids it touches from its own side, and most moving colliders are solids
    // walking past no fixed trigger at all.
    private readonly List<Collider> _fixedTriggers = [];
    private readonly BoundingTree _triggerTree = new();
    private readonly List<Collider> _nextFixed = [];
    private readonly SweepList _sweep = new();
    private readonly uint[] _ignoredLayers = new uint[32];
    private readonly HashSet<ColliderPair> _ignoredPairs = [];
    // Scratch lists reused by every query and step, so a steady frame makes no garbage.
    private readonly List<Collider> _candidates = [];
    private readonly List<Collider> _found = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly List<Bounds> _swept = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];
    // This step's pairs and the last step's, swapped each step: the difference gives enter, stay and exit.
    private HashSet<ColliderPair> _triggers = [];
    private HashSet<ColliderPair> _lastTriggers = [];
    private Dictionary<ColliderPair, ContactRecord> _contacts = [];
    private Dictionary<ColliderPair, ContactRecord> _lastContacts = [];
    private readonly List<Transform> _moved = [];
    private bool _membershipChanged = true;
    private bool _attachmentsChanged;
    private bool _collidersChanged;
    private bool _triggersChanged;

    internal PhysicsWorld(EngineHost host) => _host = host;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static PhysicsWorld For(EngineHost host) => host.Physics;

    public void Add(Collider collider)
    {
        collider.World = this;
        collider.ShapeChanged = true;
        collider.SyncedParent = null;
        collider.SyncedRoot = null;
        (collider.Transform.Colliders ??= []).Add(collider);
        _colliders.Add(collider);
        _membershipChanged = true;
    }

    public void Remove(Collider collider)
    {
        collider.World = null;
        collider.Transform.Colliders?.Remove(collider);
        _colliders.Remove(collider);
        collider.Body?.Colliders.Remove(collider);
        collider.Body = null;
        _membershipChanged = true;
        // Whatever rested on it must fall again.
        foreach (var body in _bodies)
            if (body.IsSleeping && Touches(body.Colliders, collider.Shape.Bounds)) body.WakeUp();
    }

    public void Add(Rigidbody body)
    {
        body.World = this;
        _bodies.Add(body);
        _attachmentsChanged = true;
    }

    public void Remove(Rigidbody body)
    {
        body.World = null;
        _bodies.Remove(body);
        body.Colliders.Clear();
        _attachmentsChanged = true;
    }

    public void MarkCollidersChanged() => _collidersChanged = true;

    /// <summary>A collider became a trigger or stopped being one: the fixed triggers are listed again.</summary>
    public void MarkTriggerChanged()
    {
        _membershipChanged = true;
        _triggersChanged = true;
    }

    /// <summary>A transform carrying colliders moved; they are re-read at the next query or step.</summary>
    internal void NoteMoved(Transform transform)
    {
        if (transform.MovedForPhysics) return;
        transform.MovedForPhysics = true;
        _moved.Add(transform);
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _ignoredLayers[a] |= 1u << b;
            _ignoredLayers[b] |= 1u << a;
        }
        else
        {
            _ignoredLayers[a] &= ~(1u << b);
            _ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_ignoredLayers[a] & (1u << b)) != 0;
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        var pair = new ColliderPair(a, b);
        if (ignore) _ignoredPairs.Add(pair);
        else _ignoredPairs.Remove(pair);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredPairs.Contains(new ColliderPair(a, b));

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Sync();
        var visitor = new NearestRay(layerMask, hitTriggers);
        var distance = maxDistance;
        _tree.Raycast(origin, direction, ref distance, ref visitor);
        // The layer first: a crowd's bodies are most of the moving colliders, and most rays (a shadow's, the ground's) skip them.
        foreach (var c in _moving)
            if (Passes(c, layerMask, hitTriggers) && ShapeMath.Raycast(c.Shape, origin, direction, distance, out var d, out _)) visitor.Hit(c, d, ref distance);
        if (visitor.Found is not { } found)
        {
            hit = default;
            return false;
        }
        hit = MakeHit(found, origin, direction, visitor.Distance);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        Sync();
        _hits.Clear();
        var visitor = new AllRay(origin, direction, layerMask, hitTriggers, _hits);
        var distance = maxDistance;
        _tree.Raycast(origin, direction, ref distance, ref visitor);
        // The layer first: a crowd's bodies are most of the moving colliders, and most rays (a shadow's, the ground's) skip them.
        foreach (var c in _moving)
            if (Passes(c, layerMask, hitTriggers) && ShapeMath.Raycast(c.Shape, origin, direction, distance, out var d, out _)) visitor.Hit(c, d, ref distance);
        _hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _hits.ToArray();
    }

    /// <summary>A ray against the colliders that do not move by physics, triggers left out.</summary>
    public bool RaycastFixed(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        Sync();
        var visitor = new NearestRay(layerMask, false);
        var distance = maxDistance;
        _tree.Raycast(origin, direction, ref distance, ref visitor);
        hit = visitor.Found is { } found ? MakeHit(found, origin, direction, visitor.Distance) : default;
        return visitor.Found is not null;
    }

    /// <summary>Whether a capsule from <paramref name="p0"/> to <paramref name="p1"/> touches a solid collider that does not move by physics.</summary>
    public bool CapsuleOverlapsFixed(Vector3 p0, Vector3 p1, float radius, int layerMask)
    {
        Sync();
        var probe = WorldShape.Capsule(p0, p1, radius);
        _found.Clear();
        var visitor = new Collect(_found);
        _tree.Query(probe.Min, probe.Max, ref visitor);
        foreach (var c in _found)
            if (Passes(c, layerMask, false) && ShapeMath.Contact(probe, c.Shape, out _, out var depth, out _) && depth > 0) return true;
        return false;
    }

    /// <summary>The tree finds only the distance; the surface normal is worked out for the hits that are kept.</summary>
    private static RaycastHit MakeHit(Collider collider, Vector3 origin, Vector3 direction, float distance)
    {
        var normal = ShapeMath.Raycast(collider.Shape, origin, direction, float.PositiveInfinity, out _, out var n) ? n : -direction;
        return new RaycastHit(collider, origin + direction * distance, normal, distance, collider.Body);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        Sync();
        _found.Clear();
        foreach (var c in Candidates(center - new Vector3(radius), center + new Vector3(radius)))
            if (Passes(c, layerMask, hitTriggers) && ShapeMath.OverlapsSphere(c.Shape, center, radius)) _found.Add(c);
        return _found.ToArray();
    }

    /// <summary>Brings the world shapes, bodies and the tree up to date with the transforms: every collider after a change of membership, else the moved ones.</summary>
    public void Sync()
    {
        var everything = _membershipChanged || _attachmentsChanged || _collidersChanged;
        if (!everything && _moved.Count == 0) return;
        var refit = false;
        _swept.Clear();
        var anyAsleep = _bodies.Exists(static b => b.IsSleeping);
        if (everything)
        {
            foreach (var c in _colliders) refit |= SyncCollider(c, anyAsleep);
        }
        else
        {
            foreach (var t in _moved)
                if (t.Colliders is { } colliders)
                    foreach (var c in colliders) refit |= SyncCollider(c, anyAsleep);
        }
        foreach (var t in _moved) t.MovedForPhysics = false;
        _moved.Clear();
        _attachmentsChanged = false;
        _collidersChanged = false;
        if (_membershipChanged) Rebuild();
        else if (refit) RefitFixed();
        if (_swept.Count > 0) WakeTouching(_swept);
    }

    /// <summary>Re-reads one collider's body and world shape; true when a collider of the tree changed its shape, so the tree needs a refit.</summary>
    private bool SyncCollider(Collider c, bool anyAsleep)
    {
        var t = c.Transform;
        if (_attachmentsChanged || t.Parent != c.SyncedParent || t.Root != c.SyncedRoot)
        {
            c.SyncedParent = t.Parent;
            c.SyncedRoot = t.Root;
            var body = c.AttachedRigidbody;
            if (body is { World: null }) body = null;
            if (body != c.Body)
            {
                c.Body = body;
                _membershipChanged = true;
            }
        }
        var matrix = t.LocalToWorldMatrix;
        if (!c.ShapeChanged && matrix == c.SyncedMatrix) return false;
        var before = c.Shape.Bounds;
        c.SyncedMatrix = matrix;
        c.Shape = c.BuildShape(matrix);
        c.ShapeChanged = false;
        if (c.Body is not null) _sweep.MarkMoved();
        // The world moves only awake bodies; any other move came from code and wakes the body.
        if (c.Body is { IsSleeping: true }) c.Body.WakeUp();
        // Sleeping bodies are not stepped, so whatever code moves into them or out from under them must wake them.
        if (anyAsleep && (c.Body is null or { IsKinematic: true }))
        {
            _swept.Add(before);
            _swept.Add(c.Shape.Bounds);
        }
        return c.Body is null;
    }

    private void WakeTouching(List<Bounds> regions)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsSleeping) continue;
            foreach (var c in body.Colliders)
            {
                var skin = new Vector3(2 * ShapeMath.ContactSkin);
                var mine = Bounds.FromMinMax(c.Shape.Min - skin, c.Shape.Max + skin);
                if (!Overlaps(regions, mine)) continue;
                body.WakeUp();
                break;
            }
        }
    }

    private static bool Overlaps(List<Bounds> regions, Bounds box)
    {
        foreach (var r in regions)
            if (r.Intersects(box)) return true;
        return false;
    }

    private static bool Touches(List<Collider> colliders, Bounds box)
    {
        foreach (var c in colliders)
            if (c.Shape.Bounds.Intersects(box)) return true;
        return false;
    }

    private void Rebuild()
    {
        _membershipChanged = false;
        _nextFixed.Clear();
        _moving.Clear();
        foreach (var body in _bodies) body.Colliders.Clear();
        foreach (var c in _colliders)
        {
            if (c.Body is null)
            {
                _nextFixed.Add(c);
                continue;
            }
            _moving.Add(c);
            c.Body.Colliders.Add(c);
        }
        _sweep.Reset(_moving);
        // A car or a person coming or going changes only the moving colliders: the city's tree
        // stays as it was, only refitted, instead of being built anew (and reallocated).
        if (!_triggersChanged && SameColliders(_nextFixed, _fixed))
        {
            RefitFixed();
            return;
        }
        _triggersChanged = false;
        _fixed.Clear();
        _fixed.AddRange(_nextFixed);
        _fixedTriggers.Clear();
        foreach (var c in _fixed)
            if (c.IsTrigger) _fixedTriggers.Add(c);
        _tree.Build(_fixed);
        _triggerTree.Build(_fixedTriggers);
    }

    private void RefitFixed()
    {
        _tree.Refit();
        _triggerTree.Refit();
    }

    private static bool SameColliders(List<Collider> a, List<Collider> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    internal void Step()
    {
        var dt = _host.Time.FixedDeltaTime;
        Sync();
        foreach (var body in _bodies)
            if (body.IsSimulated) body.Integrate(dt, Gravity);
        Sync();

        (_lastContacts, _contacts) = (_contacts, _lastContacts);
        (_lastTriggers, _triggers) = (_triggers, _lastTriggers);
        _contacts.Clear();
        _triggers.Clear();
        ResolveContacts();
        FindTriggers();

        // A sleeping body keeps its contacts without reporting them, as if frozen in place.
        foreach (var (pair, record) in _lastContacts)
            if (!_contacts.ContainsKey(pair) && pair.A.World == this && pair.B.World == this && (IsAsleep(pair.A) || IsAsleep(pair.B)))
                _contacts[pair] = record with { Quiet = true };
        foreach (var body in _bodies)
            if (body.IsSimulated) body.UpdateSleep();

        Deliver();
    }

    private void ResolveContacts()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsSimulated) continue;
            foreach (var mine in body.Colliders)
            {
                if (mine.IsTrigger || mine.World != this) continue;
                foreach (var other in Candidates(mine.Shape.Min - new Vector3(ShapeMath.ContactSkin), mine.Shape.Max + new Vector3(ShapeMath.ContactSkin)))
                {
                    if (other == mine || other.IsTrigger || other.Body == body || Ignored(mine, other)) continue;
                    var pair = new ColliderPair(mine, other);
                    if (_contacts.ContainsKey(pair)) continue;
                    if (!ShapeMath.Contact(mine.Shape, other.Shape, out var normal, out var depth, out var point)) continue;
                    var otherBody = other.Body is { IsKinematic: false } dynamic ? dynamic : null;
                    otherBody?.WakeUp();
                    var relative = body.Velocity - (otherBody?.Velocity ?? Vector3.Zero);
                    Resolve(body, otherBody, mine, other, normal, depth);
                    _contacts[pair] = new ContactRecord(mine, point, normal, relative, false);
                }
            }
        }
    }

    private void Resolve(Rigidbody body, Rigidbody? other, Collider mine, Collider theirs, Vector3 normal, float depth)
    {
        var inverseA = 1f / body.Mass;
        var inverseB = other is null ? 0f : 1f / other.Mass;
        var inverseSum = inverseA + inverseB;
        if (depth > 0)
        {
            var correction = normal * (depth / inverseSum);
            Shift(body, body.Displace(correction * inverseA));
            if (other is not null) Shift(other, other.Displace(-correction * inverseB));
        }

        var otherVelocity = other?.Velocity ?? Vector3.Zero;
        var approach = Vector3.Dot(body.Velocity - otherVelocity, normal);
        if (approach >= 0) return;
        var normalImpulse = -approach / inverseSum;
        body.ChangeVelocity(normal * (normalImpulse * inverseA));
        other?.ChangeVelocity(-normal * (normalImpulse * inverseB));

        // Friction works against the sliding, at most in proportion to how hard the surfaces press.
        var relative = body.Velocity - (other?.Velocity ?? Vector3.Zero);
        var sliding = relative - normal * Vector3.Dot(relative, normal);
        var speed = sliding.Length();
        if (speed < 1e-6f) return;
        var staticFriction = (mine.Surface.StaticFriction + theirs.Surface.StaticFriction) * 0.5f;
        var dynamicFriction = (mine.Surface.DynamicFriction + theirs.Surface.DynamicFriction) * 0.5f;
        var stopping = speed / inverseSum;
        var friction = stopping <= staticFriction * normalImpulse ? stopping : MathF.Min(stopping, dynamicFriction * normalImpulse);
        var impulse = -sliding / speed * friction;
        body.ChangeVelocity(impulse * inverseA);
        other?.ChangeVelocity(-impulse * inverseB);
    }

    /// <summary>
    /// Moves the shapes of a body's colliders by the offset the world just pushed it. A push only
    /// translates the whole body, so its shapes follow without re-reading every part's matrix; the
    /// next sync reads the moved transforms exactly.
    /// </summary>
    private void Shift(Rigidbody body, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        foreach (var c in body.Colliders)
        {
            c.SyncedMatrix.Translation += offset;
            c.Shape.Translate(offset);
        }
        _sweep.NoteShift(offset.X);
    }

    private void FindTriggers()
    {
        foreach (var mine in _moving)
        {
            var candidates = mine.IsTrigger ? Candidates(mine.Shape.Min, mine.Shape.Max) : FixedTriggers(mine.Shape.Min, mine.Shape.Max);
            foreach (var other in candidates)
            {
                if (other == mine || other.Body == mine.Body || !(mine.IsTrigger || other.IsTrigger) || Ignored(mine, other)) continue;
                var pair = new ColliderPair(mine, other);
                if (_triggers.Contains(pair)) continue;
                if (ShapeMath.Contact(mine.Shape, other.Shape, out _, out var depth, out _) && depth >= 0) _triggers.Add(pair);
            }
        }
    }

    private void Deliver()
    {
        foreach (var pair in _triggers)
        {
            var kind = _lastTriggers.Contains(pair) ? Report.Stay : Report.Enter;
            var toA = new TriggerReport(pair.B, kind);
            var toB = new TriggerReport(pair.A, kind);
            Notify(pair.A, ref toA, _triggerHandlers);
            Notify(pair.B, ref toB, _triggerHandlers);
        }
        foreach (var pair in _lastTriggers)
        {
            if (_triggers.Contains(pair)) continue;
            var toA = new TriggerReport(pair.B, Report.Exit);
            var toB = new TriggerReport(pair.A, Report.Exit);
            Notify(pair.A, ref toA, _triggerHandlers);
            Notify(pair.B, ref toB, _triggerHandlers);
        }
        foreach (var (pair, record) in _contacts)
        {
            if (record.Quiet) continue;
            var kind = _lastContacts.ContainsKey(pair) ? Report.Stay : Report.Enter;
            var other = record.Mover == pair.A ? pair.B : pair.A;
            var mine = record.Mover;
            var toMine = new CollisionReport(kind, other, record.Point, record.Normal, record.RelativeVelocity);
            var toOther = new CollisionReport(kind, mine, record.Point, -record.Normal, -record.RelativeVelocity);
            Notify(mine, ref toMine, _collisionHandlers);
            Notify(other, ref toOther, _collisionHandlers);
        }
    }

    /// <summary>Calls the handlers on the collider's object and, when it differs, on its body's object.</summary>
    private static void Notify<THandler, TReport>(Collider collider, ref TReport report, List<THandler> handlers)
        where THandler : class
        where TReport : struct, IReport<THandler>
    {
        if (collider.IsDestroyed) return;
        var own = collider.SceneObject;
        NotifyObject(own, ref report, handlers);
        var bodyObject = collider.Body?.SceneObject ?? collider.AttachedRigidbody?.SceneObject;
        if (bodyObject is not null && bodyObject != own) NotifyObject(bodyObject, ref report, handlers);
    }

    private static void NotifyObject<THandler, TReport>(SceneObject obj, ref TReport report, List<THandler> handlers)
        where THandler : class
        where TReport : struct, IReport<THandler>
    {
        if (obj.IsDestroyed) return;
        obj.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            if (handler is Component { IsDestroyed: true }) continue;
            try
            {
                report.Send(handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"A physics callback on {obj.Name} failed");
            }
        }
    }

    private List<Collider> Candidates(Vector3 min, Vector3 max)
    {
        _candidates.Clear();
        var visitor = new Collect(_candidates);
        _tree.Query(min, max, ref visitor);
        _sweep.Query(min, max, _candidates);
        return _candidates;
    }

    private List<Collider> FixedTriggers(Vector3 min, Vector3 max)
    {
        _candidates.Clear();
        if (_fixedTriggers.Count == 0) return _candidates;
        var visitor = new Collect(_candidates);
        _triggerTree.Query(min, max, ref visitor);
        return _candidates;
    }

    private bool Ignored(Collider a, Collider b) =>
        (_ignoredLayers[a.SceneObject.Layer] & (1u << b.SceneObject.Layer)) != 0 || (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(new ColliderPair(a, b)));

    private static bool IsAsleep(Collider c) => c.Body is { IsSleeping: true };

    internal static bool Passes(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.SceneObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is between 0 and 31.");
    }

    private enum Report
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>One event for the handlers of one side, as a struct so delivering it allocates nothing.</summary>
    private interface IReport<in THandler>
    {
        void Send(THandler handler);
    }

    private readonly struct TriggerReport(Collider other, Report kind) : IReport<ITriggerHandler>
    {
        public void Send(ITriggerHandler handler)
        {
            switch (kind)
            {
                case Report.Enter: handler.OnTriggerEnter(other); break;
                case Report.Stay: handler.OnTriggerStay(other); break;
                default: handler.OnTriggerExit(other); break;
            }
        }
    }

    /// <summary>Makes the side's <see cref="Collision"/> only once a handler wants it, and gives every handler of that side the same one.</summary>
    private struct CollisionReport(Report kind, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) : IReport<ICollisionHandler>
    {
        private Collision? _collision;

        public void Send(ICollisionHandler handler)
        {
            _collision ??= new Collision(other, point, normal, relativeVelocity);
            if (kind == Report.Stay) handler.OnCollisionStay(_collision);
            else handler.OnCollisionEnter(_collision);
        }
    }

    private readonly record struct ContactRecord(Collider Mover, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, bool Quiet);

    private struct NearestRay(int layerMask, bool hitTriggers) : IRayVisitor
    {
        public Collider? Found;
        public float Distance;

        public void Hit(Collider collider, float distance, ref float maxDistance)
        {
            if (!Passes(collider, layerMask, hitTriggers)) return;
            Found = collider;
            Distance = maxDistance = distance;
        }
    }

    private readonly struct AllRay(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers, List<RaycastHit> hits) : IRayVisitor
    {
        public List<RaycastHit> Hits => hits;

        public void Hit(Collider collider, float distance, ref float maxDistance)
        {
            if (Passes(collider, layerMask, hitTriggers)) hits.Add(MakeHit(collider, origin, direction, distance));
        }
    }

    private readonly struct Collect(List<Collider> found) : IBoxVisitor
    {
        public void Visit(Collider collider) => found.Add(collider);
    }
}
