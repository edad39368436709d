using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>A vertical list in a clipping scroll view, left part-way down so rows are cut at both edges.</summary>
internal static class ScrollSection
{
    private const int Rows = 12;
    private const float RowHeight = 44f;

    public static void Build(GalleryKit kit, Transform card)
    {
        kit.Sprite("List Well", card, "panel", 0f, -18f, 372f, 252f, GalleryKit.Well, SpriteType.Sliced);
        var list = GalleryKit.Add<Panel>("List", card, 0f, -18f);
        list.Clipping = PanelClipping.Clip;
        list.ClipRegion = new Vector4(0f, 0f, 360f, 240f);
        var view = list.SceneObject.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;

        for (var i = 0; i < Rows; i++)
        {
            var row = kit.Sprite("Row " + i.ToString(CultureInfo.InvariantCulture), list.Transform, "bar", 0f, 120f - RowHeight / 2f - i * RowHeight,
                350f, RowHeight - 6f, i % 2 == 0 ? new Color(0.24f, 0.3f, 0.42f) : new Color(0.2f, 0.25f, 0.36f), SpriteType.Sliced);
            row.SceneObject.AddComponent<DragScrollView>();
            var name = "Target " + (i + 1).ToString(CultureInfo.InvariantCulture);
            GalleryKit.Label("Name", row.Transform, name, -160f, 0f, 18f);
            var range = GalleryKit.Label("Range", row.Transform, $"[{(i % 3 == 0 ? "ff8a5a" : "8ad4ff")}]{300 + i * 75} m[-]", 160f, 0f, 18f, TextAlignment.Right);
            range.Color = GalleryKit.Dim;
        }

        // Part-way down the list, so the first visible row and the last are both cut by the clip.
        view.ResetPosition();
        view.MoveRelative(new Vector2(0f, 2.3f * RowHeight));
    }
}
