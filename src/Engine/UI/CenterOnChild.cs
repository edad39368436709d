using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sits on the content of a scroll view (its direct children are the pages) and, whenever a drag
/// comes to rest, springs the view so the child nearest the view's centre sits in the centre.
/// <see cref="OnCenter"/> hears which child that is. A strength of 999 or more jumps at once.
/// </summary>
public class CenterOnChild : Component
{
    private ScrollView? _listening;

    public float SpringStrength { get; set; } = 8f;

    /// <summary>Centre on the nearest child each time this component is enabled.</summary>
    public bool CenterOnEnable { get; set; } = true;

    public SceneObject? CenteredObject { get; private set; }

    public event Action<SceneObject>? OnCenter;

    public ScrollView? ScrollView => SceneObject.GetComponentInParent<ScrollView>(includeInactive: true);

    /// <summary>Centres on the active child nearest the view's centre.</summary>
    public void Recenter()
    {
        if (ScrollView is not { } view) return;
        var panel = view.Panel;
        var centre = panel.ClipRect.Center;
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            var distance = Vector2.DistanceSquared(Mask(view, Flat(view.Transform.InverseTransformPoint(child.Position))), Mask(view, centre));
            if (distance >= best) continue;
            best = distance;
            nearest = child;
        }
        if (nearest is not null) CenterOn(nearest);
    }

    /// <summary>Springs the view so <paramref name="target"/> sits in its centre, and reports it.</summary>
    public void CenterOn(Transform target)
    {
        if (ScrollView is not { } view) return;
        var offset = Mask(view, Flat(view.Transform.InverseTransformPoint(target.Position)) - view.Panel.ClipRect.Center);
        var scale = view.Transform.LocalScale;
        SpringPanel.Begin(view.SceneObject, view.Transform.LocalPosition - new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f), SpringStrength);
        CenteredObject = target.SceneObject;
        OnCenter?.Invoke(target.SceneObject);
    }

    protected override void OnEnable()
    {
        Listen();
        if (CenterOnEnable) Recenter();
    }

    // The content may be put under its scroll view only after this component was added.
    protected override void Start() => Listen();

    protected override void OnDisable()
    {
        if (_listening.IsAlive()) _listening.DragFinished -= Recenter;
        _listening = null;
    }

    private void Listen()
    {
        if (_listening.IsAlive() || ScrollView is not { } view) return;
        _listening = view;
        view.DragFinished += Recenter;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Mask(ScrollView view, Vector2 v) => view.Movement switch
    {
        ScrollMovement.Horizontal => v with { Y = 0 },
        ScrollMovement.Vertical => v with { X = 0 },
        _ => v,
    };
}
