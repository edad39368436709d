/*
 * Fills a grid with five numbered cells and lets UIDistribute arrange them. The cells are all
 * created at the grid's origin, so the layout call has to follow the loop that adds them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Five cells spread by the grid into three columns with gaps: the second row's two sit on the left.</summary>
internal static class DistributeSection
{
    public static void Build(GalleryKit kit, Transform card)
    {
        kit.Sprite("Grid Well", card, "panel", 0f, -18f, 372f, 228f, GalleryKit.Well, SpriteType.Sliced);
        var grid = GalleryKit.Add<UIDistribute>("Grid", card, 0f, -18f);
        grid.Size = new Vector2(360f, 216f);
        (grid._maxColumns, grid._padding) = (3, new Vector2(12f, 12f));
        for (var i = 0; i < 5; i++)
        {
            // Dividing by 4 takes the blend from 0 at the first cell to exactly 1 at the fifth;
            // changing the cell count means changing this too.
            var cell = kit.Sprite("Cell " + i.ToString(CultureInfo.InvariantCulture), grid.Transform, "panel", 0f, 0f, 10f, 10f,
                Color.Lerp(new Color(0.3f, 0.5f, 0.85f), new Color(0.55f, 0.35f, 0.85f), i / 4f), SpriteType.Sliced);
            GalleryKit.Label("Number", cell.Transform, "[b]" + (i + 1).ToString(CultureInfo.InvariantCulture) + "[/b]", 0f, 1f, 26f, TextAlignment.Center);
        }
        grid.RepositionNow();
    }
}
