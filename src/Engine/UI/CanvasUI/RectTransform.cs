using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI.CanvasUI;

/// <summary>
/// Places its object inside the parent's rectangle: the anchors mark a point or an area of the
/// parent (0..1 each way), <see cref="SizeDelta"/> is the size beyond that area, and
/// <see cref="AnchoredPosition"/> moves the pivot away from its anchored place. The result is
/// written to the transform's local position and to every widget on the object, at once when a
/// value is set and again top-down before each frame's drawing.
/// </summary>
public class RectTransform : Component
{
    [Serialized] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Serialized] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Serialized] private Vector2 _anchoredPosition;
    [Serialized] private Vector2 _sizeDelta = new(100f, 100f);
    [Serialized] private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size = new(100f, 100f);

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The anchored position with the transform's depth as z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, Transform.LocalPosition.Z);
        set
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Z = value.Z };
            AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>The size the rectangle came out at.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>Works out the rectangle from the parent's and writes it to the transform and widgets.</summary>
    public void Apply()
    {
        var parent = ParentRect();
        var min = new Vector2(parent.XMin, parent.YMin) + _anchorMin * parent.Size;
        var max = new Vector2(parent.XMin, parent.YMin) + _anchorMax * parent.Size;
        _size = Vector2.Max(Vector2.Zero, max - min + _sizeDelta);
        var position = Vector2.Lerp(min, max, _pivot) + _anchoredPosition;
        // Written only when it moved: the tree applies every rectangle each frame, and a steady one must not count as a change.
        var local = new Vector3(position, Transform.LocalPosition.Z);
        if (Transform.LocalPosition != local) Transform.LocalPosition = local;
        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsDestroyed: false } widget) continue;
            widget.Pivot = _pivot;
            widget.Size = _size;
        }
    }

    protected override void Awake() => Apply();

    private Rect ParentRect()
    {
        var parent = Transform.Parent;
        if (parent is null) return new Rect(0, 0, 0, 0);
        return parent.SceneObject.GetComponent<RectTransform>() is { } rect ? rect.Rect : Widget.RectOf(parent);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (!IsDestroyed) Apply();
    }
}
