/*
 * Holds an object's pose and its place in the parent-child tree. The local position, rotation and
 * scale are the source of truth, and the world matrix, world rotation and inverse matrix are
 * caches derived from them. A change to a local value goes through MarkDirty, which flags this
 * transform and its descendants; the next world read calls Refresh, which brings the parent up to
 * date first and then rebuilds. World setters convert their value into the parent's space and
 * store it as a local one. SetParent also reports the move to the host's object registry.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with ordered children.
/// World values are derived from a cached matrix that is rebuilt after any change up the chain.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order. It mirrors the children's _parent fields, so both sides must
    /// change together.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is set, every descendant is dirty too. MarkDirty relies on that to stop early.
    /// </summary>
    private bool _dirty;
    // Placing a child in world space inverts its parent's matrix; a crowd's holders and a body's
    // joints are asked that many times between moves, so the inverse is kept until the next one.
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Starts true because the inverse of the initial identity matrix is identity.
    /// </summary>
    private bool _worldToLocalReady = true;

    /// <summary>The enabled colliders on this object, which the physics world re-reads when the transform moves.</summary>
    internal List<Physics.Collider>? Colliders;

    /// <summary>Already in the physics world's list of moved transforms since its last look.</summary>
    internal bool MovedForPhysics;

    /// <summary>
    /// SceneObject's constructor creates the transform and attaches it at once; AddComponent
    /// refuses this type.
    /// </summary>
    internal Transform()
    {
    }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>
    /// This is the live list. Reparenting or reordering a child during a foreach over it makes the
    /// enumerator throw, so copy it first, as SceneObject.Broadcast does.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalising keeps rounding errors from building up when rotations are multiplied again
        // and again.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Maths.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _worldMatrix.Translation; }
        // Under an unrotated parent at (10,0,0) with scale 2, setting (14,0,0) stores the local
        // position (2,0,0).
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Refresh computes world as parent times local, so local is the parent's inverse times
        // world, in that order.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Maths.Rotation.ToEuler(Rotation);
        set => Rotation = Maths.Rotation.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _worldMatrix; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must come before the test below, since a rebuild is what clears _worldToLocalReady.
            Refresh();
            if (!_worldToLocalReady)
            {
                // A scale of zero on an axis leaves no inverse. Identity is used then, and
                // InverseTransformPoint returns its input unchanged.
                _worldToLocal = Matrix4x4.Invert(_worldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                _worldToLocalReady = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Maths.Rotation.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing, so the sibling order is kept.
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so self-parenting is refused too. A cycle
        // would make Root and other upward walks loop forever.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
        if (parent is not null && parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
            throw new InvalidOperationException("Template objects and scene objects cannot be parents of each other.");

        // The world pose, root state and scene all depend on the current parent, so they must be
        // read before the links change.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasRoot = _parent is null;
        var previousScene = SceneObject.Scene;

        _parent?._children.Remove(this);
        _parent = parent;
        // The child becomes the last sibling under its new parent.
        parent?._children.Add(this);

        // Otherwise the local values stay as they are, and the object moves in the world with its
        // new parent's pose.
        if (worldPositionStays)
        {
            // Fields are written directly so that the single MarkDirty below covers all three.
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 gives a local scale of 0.5. This works
            // per axis and does not undo skew from rotated parents.
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        // Comes last so that the registry sees the new parent alongside the old root state and
        // scene.
        SceneObject.Host.Objects.OnReparented(SceneObject, wasRoot, previousScene);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root has no sibling list here, so its index comes from the object registry.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneObject.Host.Objects.RootIndex(SceneObject);

    public void SetSiblingIndex(int index)
    {
        // Roots are left where they are; this reorders children of a parent.
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The clamp uses the count after removal. Moving A to index 5 in [A, B, C] leaves [B, C],
        // clamps 5 to 2 and gives [B, C, A].
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a "a/b/c" path; inactive children count.</summary>
    public Transform? Find(string path)
    {
        // Each step takes the first child with that name and does not backtrack. If two children
        // are called "a" and just the second holds "b", "a/b" gives null.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of every descendant by name.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's whole subtree is searched before its next sibling, so a deep match under the
        // first child beats a direct second child. This transform itself is not tested.
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>
    /// Applies rotation alone, so the vector's length is kept whatever the scale.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, not position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // Within about 0.000001 units there is no usable direction, so the rotation is left alone.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Maths.Rotation.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// The distance is in world units even when relative to self, because TransformDirection
    /// ignores scale.
    /// </summary>
    public void Translate(Vector3 translation, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler degrees about the object's own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        // In a quaternion product the right-hand factor acts first, so a delta on the right turns
        // about the object's own axes and one on the left about the world's.
        var delta = Maths.Rotation.Euler(eulerDegrees);
        if (relativeToSelf) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // The axis is in world space and must not be zero, as normalising a zero vector gives NaN.
        // Turning an object at (0,0,1) by 90 degrees about Y through the origin moves it to
        // (1,0,0).
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>
    /// Copies local values, so the world poses match only if the parents' poses do.
    /// </summary>
    internal void CopyPoseFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Skips the registry report and keeps the local values, which now act as world values.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Descendants are already dirty, so several changes between two reads cost one walk and
        // add one to TransformChanges for each transform.
        if (_dirty) return;
        _dirty = true;
        SceneObject.Host.TransformChanges++;
        // Physics re-reads only the colliders that moved, so a crowd moving its blob shadows between rays stays cheap.
        if (Colliders is { Count: > 0 }) SceneObject.Host.Physics.NoteMoved(this);
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = LocalMatrix();
        if (_parent is null)
        {
            _worldMatrix = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Vectors multiply from the left, so the local matrix comes first. Reading the
            // parent's matrix refreshes it, and so on up to the nearest clean ancestor.
            _worldMatrix = local * _parent.LocalToWorldMatrix;
            // Kept apart from the matrix, whose axes also carry scale.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
        // The inverse is recomputed on demand, so transforms that nobody asks for it do not pay.
        _worldToLocalReady = false;
    }

    // Scale, then rotation, then translation, written out: the same figures as multiplying the three
    // matrices, without the two products every moved joint of a crowd would otherwise pay.
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        // Each row is where one local axis lands after rotation, so scaling a row scales along
        // that local axis.
        m.M11 *= _localScale.X; m.M12 *= _localScale.X; m.M13 *= _localScale.X;
        m.M21 *= _localScale.Y; m.M22 *= _localScale.Y; m.M23 *= _localScale.Y;
        m.M31 *= _localScale.Z; m.M32 *= _localScale.Z; m.M33 *= _localScale.Z;
        m.Translation = _localPosition;
        return m;
    }

    /// <summary>
    /// With a parent scale near zero the value is returned undivided: 3 over 0 stays 3 rather than
    /// becoming infinite.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
