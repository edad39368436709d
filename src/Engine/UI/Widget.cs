using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// A rectangle of the interface: size, pivot, depth and colour, placed by its object's transform.
/// This base draws nothing; as such it serves as a container, an anchor target or, with
/// <see cref="RaycastTarget"/> on, an area that catches touches. Its edges can follow another
/// object's rectangle (<see cref="AnchorTarget"/> with the four edges).
/// </summary>
public class Widget : Component
{
    // Everything the collected tree or a layout depends on counts as a change when it is set.
    [Serialized] private int _depth;
    [Serialized] private float _width = 100f;
    [Serialized] private float _height = 100f;
    [Serialized] private Vector2 _pivot = new(0.5f, 0.5f);
    [Serialized] private Transform? _anchorTarget;
    [Serialized] private AnchorEdge? _leftAnchor;
    [Serialized] private AnchorEdge? _rightAnchor;
    [Serialized] private AnchorEdge? _bottomAnchor;
    [Serialized] private AnchorEdge? _topAnchor;
    [Serialized] private AnchorUpdate _updateAnchors = AnchorUpdate.OnStart;

    /// <summary>Draw order inside the widget's panel; higher draws on top and is touched first.</summary>
    public int Depth { get => _depth; set => UIChanges.Set(ref _depth, value); }

    public float Width { get => _width; set => UIChanges.Set(ref _width, value); }

    public float Height { get => _height; set => UIChanges.Set(ref _height, value); }

    /// <summary>The point of the rectangle that sits on the transform's position: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get => _pivot; set => UIChanges.Set(ref _pivot, value); }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether touches stop at this widget and go to its object.</summary>
    public bool RaycastTarget { get; set; }

    public Transform? AnchorTarget { get => _anchorTarget; set => UIChanges.Set(ref _anchorTarget, value); }

    public AnchorEdge? LeftAnchor { get => _leftAnchor; set => UIChanges.Set(ref _leftAnchor, value); }

    public AnchorEdge? RightAnchor { get => _rightAnchor; set => UIChanges.Set(ref _rightAnchor, value); }

    public AnchorEdge? BottomAnchor { get => _bottomAnchor; set => UIChanges.Set(ref _bottomAnchor, value); }

    public AnchorEdge? TopAnchor { get => _topAnchor; set => UIChanges.Set(ref _topAnchor, value); }

    public AnchorUpdate UpdateAnchors { get => _updateAnchors; set => UIChanges.Set(ref _updateAnchors, value); }

    public Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect LocalRect => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    public bool IsAnchored => AnchorTarget is not null && (LeftAnchor ?? RightAnchor ?? BottomAnchor ?? TopAnchor) is not null;

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    /// <summary>The corner of the rectangle in world space: 0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    public Vector3 WorldCorner(int index)
    {
        var r = LocalRect;
        return index switch
        {
            0 => Transform.TransformPoint(new Vector3(r.XMin, r.YMin, 0)),
            1 => Transform.TransformPoint(new Vector3(r.XMin, r.YMax, 0)),
            2 => Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0)),
            _ => Transform.TransformPoint(new Vector3(r.XMax, r.YMin, 0)),
        };
    }

    public Vector3[] WorldCorners => [WorldCorner(0), WorldCorner(1), WorldCorner(2), WorldCorner(3)];

    public Panel? Panel => Panel.Find(Transform);

    public UIRoot? Root => SceneObject.GetComponentInParent<UIRoot>(includeInactive: true);

    /// <summary>The colour drawn: <see cref="Color"/> with its alpha multiplied by the panels above.</summary>
    public Color FinalColor => Color.WithAlpha(Color.A * (Panel?.FinalAlpha ?? 1f));

    /// <summary>Sets all four edges to follow <paramref name="target"/>'s rectangle with these offsets.</summary>
    public void SetAnchor(Transform target, float left, float bottom, float right, float top)
    {
        AnchorTarget = target;
        LeftAnchor = new AnchorEdge(0f, left);
        BottomAnchor = new AnchorEdge(0f, bottom);
        RightAnchor = new AnchorEdge(1f, right);
        TopAnchor = new AnchorEdge(1f, top);
    }

    /// <summary>Moves and sizes the widget to its anchors now.</summary>
    public void ApplyAnchors()
    {
        if (!IsAnchored || !AnchorTarget.IsAlive()) return;
        var target = TargetRectInParentSpace(AnchorTarget);
        var position = Transform.LocalPosition;

        if (LeftAnchor is { } l && RightAnchor is { } r)
        {
            var left = Edge(target.XMin, target.XMax, l);
            Width = MathF.Max(0f, Edge(target.XMin, target.XMax, r) - left);
            position.X = left + Pivot.X * Width;
        }
        else if (LeftAnchor is { } lo) position.X = Edge(target.XMin, target.XMax, lo) + Pivot.X * Width;
        else if (RightAnchor is { } ro) position.X = Edge(target.XMin, target.XMax, ro) - (1f - Pivot.X) * Width;

        if (BottomAnchor is { } b && TopAnchor is { } t)
        {
            var bottom = Edge(target.YMin, target.YMax, b);
            Height = MathF.Max(0f, Edge(target.YMin, target.YMax, t) - bottom);
            position.Y = bottom + Pivot.Y * Height;
        }
        else if (BottomAnchor is { } bo) position.Y = Edge(target.YMin, target.YMax, bo) + Pivot.Y * Height;
        else if (TopAnchor is { } to) position.Y = Edge(target.YMin, target.YMax, to) - (1f - Pivot.Y) * Height;

        // Written only when it moved: a steady anchor must not count as a change every frame.
        if (Transform.LocalPosition != position) Transform.LocalPosition = position;
    }

    /// <summary>A screen point (pixels, y up) in this widget's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var root = Root;
        if (root is null) return Vector2.Zero;
        var local = Transform.InverseTransformPoint(root.ScreenToWorld(screen));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The rectangle of whatever an object shows (widget, clipping panel, root or a bare point) in its own space.</summary>
    public static Rect RectOf(Transform target)
    {
        if (target.SceneObject.GetComponent<Widget>() is { } w) return w.LocalRect;
        if (target.SceneObject.GetComponent<Panel>() is { Clipping: PanelClipping.Clip } p) return p.ClipRect;
        if (target.SceneObject.GetComponent<UIRoot>() is { } root) return root.LocalRect;
        return new Rect(0, 0, 0, 0);
    }

    /// <summary>Called before the widget is laid out and drawn each frame, to bring its size up to date.</summary>
    protected internal virtual void UpdateLayout()
    {
    }

    /// <summary>Adds what the widget shows to the frame's drawing.</summary>
    protected internal virtual void Fill(WidgetGeometry geometry)
    {
    }

    protected override void Start()
    {
        if (UpdateAnchors == AnchorUpdate.OnStart) ApplyAnchors();
    }

    protected override void OnEnable() => UIChanges.Note();

    protected override void OnDisable() => UIChanges.Note();

    private Rect TargetRectInParentSpace(Transform target)
    {
        var r = RectOf(target);
        var parent = Transform.Parent;
        Span<Vector3> corners =
        [
            new(r.XMin, r.YMin, 0), new(r.XMin, r.YMax, 0), new(r.XMax, r.YMax, 0), new(r.XMax, r.YMin, 0),
        ];
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in corners)
        {
            var world = target.TransformPoint(corner);
            var local = parent is null ? world : parent.InverseTransformPoint(world);
            xMin = MathF.Min(xMin, local.X);
            yMin = MathF.Min(yMin, local.Y);
            xMax = MathF.Max(xMax, local.X);
            yMax = MathF.Max(yMax, local.Y);
        }
        return Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private static float Edge(float min, float max, AnchorEdge edge) => min + (max - min) * edge.Relative + edge.Absolute;
}
