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
    public int Depth { get; set; }

    public int SortingOrder { get; set; }

    public float Alpha { get; set; } = 1f;

    public PanelClipping Clipping { get; set; }

    /// <summary>The clip region in the panel's own space: centre x, centre y, width, height.</summary>
    public Vector4 ClipRegion { get; set; }

    /// <summary>Moves the clip region; scroll views move the panel one way and this the other so the region stays put.</summary>
    public Vector2 ClipOffset { get; set; }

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

    /// <summary>The nearest panel on this object or above it.</summary>
    public static Panel? Find(Transform transform) => transform.SceneObject.GetComponentInParent<Panel>(includeInactive: true);
}
