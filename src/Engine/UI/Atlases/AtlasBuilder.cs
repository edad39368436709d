/*
 * Collects named pictures through Add and Draw, then lays them out and copies them in Build. Build
 * first works out every position, since the page height is known only after the last shelf, and
 * then creates the page and fills it. For each picture Extrude writes the border ring and Blit the
 * picture itself.
 */
namespace Engine.UI.Atlases;

/// <summary>
/// Packs pictures onto one page in shelves, tallest first. Each sprite gets a margin whose inner
/// pixel repeats the sprite's edge, so filtering at the edge never picks up a neighbour.
/// </summary>
public sealed class AtlasBuilder
{
    private const int Margin = 2;

    private readonly List<(string Name, PixelImage Image, SpriteBorder Border)> _items = [];

    public AtlasBuilder Add(string name, PixelImage image, SpriteBorder border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The picture is held by reference, so drawing on it before Build still shows on the page.
        _items.Add((name, image, border));
        return this;
    }

    /// <summary>Adds a picture drawn by <paramref name="draw"/> on a clear canvas of the given size.</summary>
    public AtlasBuilder Draw(string name, int width, int height, Action<PixelImage> draw, SpriteBorder border = default)
    {
        var image = new PixelImage(width, height);
        draw(image);
        return Add(name, image, border);
    }

    public Atlas Build(string atlasName)
    {
        // The name breaks ties in height, so the layout does not depend on the order of adding. Of
        // two pictures sharing a name, the shorter comes later here and is the one Atlas.Add
        // keeps.
        var order = _items.OrderByDescending(i => i.Image.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(i => (i.Image.Width + 2 * Margin) * (i.Image.Height + 2 * Margin));
        var widest = order.Count == 0 ? 1 : order.Max(i => i.Image.Width + 2 * Margin);
        // Starts from a square 30% larger than the cells' total area. Two 28x28 pictures make
        // 32x32 cells: area 2048, side 52, page width 64, so both fit one shelf. The width is
        // never below the widest cell, so a cell always fits on a fresh shelf.
        var pageWidth = NextPowerOfTwo(Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.3f))));

        var places = new List<(int X, int Y)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var item in order)
        {
            int w = item.Image.Width + 2 * Margin, h = item.Image.Height + 2 * Margin;
            if (x + w > pageWidth)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            places.Add((x + Margin, y + Margin));
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var page = new PixelImage(pageWidth, NextPowerOfTwo(Math.Max(1, y + shelf)));
        var atlas = new Atlas(atlasName, page);
        for (var i = 0; i < order.Count; i++)
        {
            var (name, image, border) = order[i];
            var (px, py) = places[i];
            Extrude(page, image, px, py);
            page.Blit(image, px, py);
            atlas.Add(new AtlasSprite(atlas, name, px, py, image.Width, image.Height, border));
        }
        return atlas;
    }

    private static void Extrude(PixelImage page, PixelImage image, int px, int py)
    {
        for (var dy = -1; dy <= image.Height; dy++)
            for (var dx = -1; dx <= image.Width; dx++)
            {
                // Inside pixels are skipped because Blit writes them; only the ring one pixel
                // outside is filled, and the margin's outer pixel stays clear.
                if (dx >= 0 && dx < image.Width && dy >= 0 && dy < image.Height) continue;
                page.SetPixel(px + dx, py + dy, image.GetPixel(Math.Clamp(dx, 0, image.Width - 1), Math.Clamp(dy, 0, image.Height - 1)));
            }
    }

    private static int NextPowerOfTwo(int value)
    {
        var p = 1;
        while (p < value) p <<= 1;
        return p;
    }
}
