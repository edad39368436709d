using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Three rows of the same list settings with four, two and one child: each row and its background grow with the count.</summary>
internal static class ListSection
{
    private static readonly Color[] _colours =
        [new(0.95f, 0.45f, 0.4f), new(0.98f, 0.75f, 0.3f), new(0.45f, 0.8f, 0.5f), new(0.4f, 0.65f, 0.95f)];

    public static void Build(GalleryKit kit, Transform card)
    {
        Row(kit, card, 4, 70f);
        Row(kit, card, 2, -10f);
        Row(kit, card, 1, -90f);
    }

    private static void Row(GalleryKit kit, Transform card, int count, float y)
    {
        var background = kit.Sprite($"Row {count} Background", card, "bar", 0f, y, 10f, 60f, GalleryKit.Well, SpriteType.Sliced);
        var list = GalleryKit.Add<UIList>($"Row {count}", card, 0f, y);
        (list._minSize, list._sizeScale, list._backgroundBorder) = (60f, 80f, 56f);
        // Centred for every count: the first child starts half the row's length to the left.
        list._customOffset = [0f, -70f, -110f, -150f];
        list._background = background;
        for (var i = 0; i < count; i++)
        {
            var icon = kit.Sprite("Icon " + i.ToString(CultureInfo.InvariantCulture), list.Transform, "circle", 0f, 0f, 44f, 44f, _colours[i]);
            var number = GalleryKit.Label("Number", icon.Transform, "[b]" + (i + 1).ToString(CultureInfo.InvariantCulture) + "[/b]", 0f, 1f, 18f, TextAlignment.Center);
            number.Color = GalleryKit.Well;
            // The list gives its icons depths 0 to 3: the numbers stay above all of them.
            number.Depth = 10;
        }
    }
}
