using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A group of widgets drawn together: panels draw in order of <see cref="SortingOrder"/>, then
/// <see cref="Depth"/>, and the widgets inside by their own depth. A panel's alpha multiplies
/// into every widget below it (and into the panels inside it); a clipping panel cuts everything
/// below it to its clip region.
/// </summary>
public class Panel : Component
{
    // Each setting feeds the collected tree, so setting one to a new value counts as a change.
    [Serialized] private int _depth;
    [Serialized] private int _sortingOrder;
    [Serialized] private float _alpha = 1f;
    [Serialized] private PanelClipping _clipping;
    [Serialized] private Vector4 _clipRegion;
    [Serialized] private Vector2 _clipOffset;

    public int Depth { get => _depth; set => UIChanges.Set(ref _depth, value); }

    public int SortingOrder { get => _sortingOrder; set => UIChanges.Set(ref _sortingOrder, value); }

    public float Alpha { get => _alpha; set => UIChanges.Set(ref _alpha, value); }

    public PanelClipping Clipping { get => _clipping; set => UIChanges.Set(ref _clipping, value); }

    /// <summary>The clip region in the panel's own space: centre x, centre y, width, height.</summary>
    public Vector4 ClipRegion { get => _clipRegion; set => UIChanges.Set(ref _clipRegion, value); }

    /// <summary>Moves the clip region; scroll views move the panel one way and this the other so the region stays put.</summary>
    public Vector2 ClipOffset { get => _clipOffset; set => UIChanges.Set(ref _clipOffset, value); }

    /// <summary>The clip region (moved by the offset) as a rectangle in the panel's space.</summary>
    public Rect ClipRect => new(
        ClipRegion.X + ClipOffset.X - ClipRegion.Z / 2f,
        ClipRegion.Y + ClipOffset.Y - ClipRegion.W / 2f,
        ClipRegion.Z,
        ClipRegion.W);

    /// <summary>This panel's alpha times that of every panel above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var alpha = Alpha;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Panel>() is { Enabled: true } parent) alpha *= parent.Alpha;
            return alpha;
        }
    }

    protected override void OnEnable() => UIChanges.Note();

    protected override void OnDisable() => UIChanges.Note();

    /// <summary>The nearest panel on this object or above it.</summary>
    public static Panel? Find(Transform transform) => transform.SceneObject.GetComponentInParent<Panel>(includeInactive: true);
}
