/*
 * Fills one card with a sorted grid above and a row of endlessly animated sprites below. The grid
 * gets its settings and comparer first, then its cells, and is laid out once at the end. The
 * comparer reads each cell's number back from its object name, so the naming in the loop and the
 * parsing in Number must change together. Each animation is started on its sprite and then given
 * its starting value or its way of repeating.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;

namespace Samples.Gallery;

/// <summary>A grid laid out by a custom sort (highest number first), and tweens that keep running.</summary>
internal static class GridSection
{
    public static void Build(GalleryKit kit, Transform card)
    {
        var grid = GalleryKit.Add<Grid>("Grid", card, -138f, 82f);
        grid.CellWidth = 92f;
        grid.CellHeight = 54f;
        grid.MaxPerLine = 4;
        grid.Sorting = ChildSorting.Custom;
        // Comparing b with a reverses the order: with four per line the rows read 8 7 6 5 and 4 3
        // 2 1.
        grid.OnCustomSort = (a, b) => Number(b).CompareTo(Number(a));
        for (var i = 1; i <= 8; i++)
        {
            var cell = kit.Sprite("Cell " + i.ToString(CultureInfo.InvariantCulture), grid.Transform, "panel", 0f, 0f, 84f, 46f,
                Color.Lerp(new Color(0.25f, 0.4f, 0.7f), new Color(0.85f, 0.35f, 0.45f), i / 8f), SpriteType.Sliced);
            GalleryKit.Label("Number", cell.Transform, "[b]" + i.ToString(CultureInfo.InvariantCulture) + "[/b]", 0f, 1f, 20f, TextAlignment.Center);
        }
        grid.Reposition();

        var caption = GalleryKit.Label("Tweens", card, "[b]Tweens[/b]", -184f, -25f, 18f);
        caption.Color = GalleryKit.Accent;

        var star = kit.Sprite("Spinning Star", card, "star", -140f, -90f, 70f, 70f, new Color(1f, 0.85f, 0.2f));
        // Begin takes the end value and From sets the start. A full turn ends looking just as it
        // began, so the loop restarts without a visible jump.
        var spin = TweenRotation.Begin(star.SceneObject, 3f, new Vector3(0, 0, -360f));
        spin.From = Vector3.Zero;
        spin.Style = TweenStyle.Loop;

        var pulse = kit.Sprite("Pulsing Circle", card, "circle", -45f, -90f, 60f, 60f, new Color(0.4f, 0.8f, 0.95f));
        var grow = TweenScale.Begin(pulse.SceneObject, 0.8f, new Vector3(1.25f, 1.25f, 1f));
        grow.From = new Vector3(0.7f, 0.7f, 1f);
        grow.Style = TweenStyle.PingPong;
        grow.Method = TweenMethod.EaseInOut;

        var ring = kit.Sprite("Fading Ring", card, "ring", 40f, -90f, 56f, 56f, Color.White);
        var fade = TweenColor.Begin(ring.SceneObject, 1.2f, GalleryKit.Accent);
        fade.From = new Color(0.5f, 0.3f, 0.95f);
        fade.Style = TweenStyle.PingPong;

        // A value tween: slides back and forth for ever.
        var slider = kit.Sprite("Sliding Bar", card, "bar", 95f, -90f, 50f, 16f, new Color(0.3f, 0.85f, 0.5f), SpriteType.Sliced);
        // Runs from the sprite's own x of 95 to 165 in one second; -1 repeats without end, and
        // Yoyo plays every second pass backwards.
        Tweens.LocalMoveX(slider.Transform, 165f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Skips five characters without checking them and accepts only digits after that, so a child
    /// named "Cell 8" gives 8, while one whose remainder is not a plain number throws during the
    /// sort.
    /// </summary>
    private static int Number(Transform cell) =>
        int.Parse(cell.SceneObject.Name.AsSpan("Cell ".Length), NumberStyles.None, CultureInfo.InvariantCulture);
}
