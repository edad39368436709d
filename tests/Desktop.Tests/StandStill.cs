using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Two pictures of one run of a street, compared pixel by pixel: how much changed inside a box where
/// someone should stand still, how much outside it where others walk on, and how many pixels of
/// the box show the one who stands (on the earlier picture or the later, as asked).
/// </summary>
internal readonly record struct StandStill(int Marked, int BoxChanged, int StreetChanged)
{
    /// <summary>Walks <paramref name="scene"/> with no input and compares its pictures of <paramref name="earlier"/> and <paramref name="later"/>.</summary>
    public static StandStill Between(string scene, int earlier, int later, (int Left, int Right, int Top, int Bottom) box,
        (int Left, int Right, int Top, int Bottom) street, Func<Color, bool> marks, bool markedInEarlier, Action<Image>? lastLook = null)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-still-");
        var replay = Path.Combine(folder.FullName, "still.replay");
        File.WriteAllText(replay, "");
        Image? first = null;
        var result = default(StandStill);
        try
        {
            // Both pictures from one run: the first is kept to compare the later one with.
            ReplayShots.Walk(scene, folder.FullName, replay, At =>
            {
                At(earlier, image => first = Rl.ImageCopy(image));
                At(later, image =>
                {
                    result = Compare(first!.Value, image, box, street, marks, markedInEarlier);
                    lastLook?.Invoke(image);
                });
            });
            return result;
        }
        finally
        {
            if (first is { } image) Rl.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }

    private static StandStill Compare(Image earlier, Image later, (int Left, int Right, int Top, int Bottom) box,
        (int Left, int Right, int Top, int Bottom) street, Func<Color, bool> marks, bool markedInEarlier)
    {
        int marked = 0, boxChanged = 0, streetChanged = 0;
        for (var y = street.Top; y < street.Bottom; y += 2)
            for (var x = street.Left; x < street.Right; x += 2)
            {
                var a = Rl.GetImageColor(earlier, x, y);
                var b = Rl.GetImageColor(later, x, y);
                var inBox = x >= box.Left && x < box.Right && y >= box.Top && y < box.Bottom;
                if (inBox && marks(markedInEarlier ? a : b)) marked++;
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30) continue;
                if (inBox) boxChanged++;
                else streetChanged++;
            }
        return new StandStill(marked, boxChanged, streetChanged);
    }
}
