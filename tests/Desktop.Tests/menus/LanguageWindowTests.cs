using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The desktop's language reaches the texts on screen: Chinese under a Chinese LANG, English otherwise.</summary>
public class LanguageWindowTests
{
    // Where the splash's loading line and the hub's arrow hint are drawn, as rows of the picture,
    // and the columns each is centred on, doubled (the hub's stats card, whose title shares the
    // hint's rows, starts right of that).
    private const int LoadingTop = 640;
    private const int LoadingBottom = 680;
    private const int LoadingCentre = 1280;
    private const int HintTop = 185;
    private const int HintBottom = 215;
    private const int HintCentre = 880;

    /// <summary>
    /// The first and last column with bright text pixels between two rows, left of the doubled
    /// centre: a band as wide on both sides of the text's middle, clear of what stands beside it.
    /// </summary>
    private static (int Left, int Right) TextColumns(string? lang, int frames, int top, int bottom, int centre, string[] extra)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-language-");
        try
        {
            var png = Path.Combine(folder.FullName, "shot.png");
            var (code, output) = LongshotProcess.RunInLanguage(lang, ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--fixed-dt", "0.0167", "--screenshot", png, .. extra]);
            Assert.True(code == 0, output);
            var image = Rl.LoadImage(png);
            try
            {
                var (left, right) = (int.MaxValue, -1);
                for (var y = top; y < bottom; y++)
                    for (var x = 0; x < Math.Min(image.Width, centre); x++)
                    {
                        var c = Rl.GetImageColor(image, x, y);
                        if (c.R + c.G + c.B <= 360) continue;
                        left = Math.Min(left, x);
                        right = Math.Max(right, x);
                    }
                Assert.True(right >= 0, "no text in rows " + top + " to " + bottom);
                return (left, right);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A few Chinese characters are narrower than the English words, and both are centred.
    [Theory]
    [InlineData(1, LoadingTop, LoadingBottom, LoadingCentre, "")]
    [InlineData(300, HintTop, HintBottom, HintCentre, "Hub")]
    public void The_loading_line_and_the_hubs_hint_follow_the_desktops_language(int frames, int top, int bottom, int centre, string screen)
    {
        string[] extra = screen.Length > 0 ? ["--screen", screen] : [];
        var chinese = TextColumns("zh_CN.UTF-8", frames, top, bottom, centre, extra);
        var english = TextColumns(null, frames, top, bottom, centre, extra);

        Assert.True(chinese.Right - chinese.Left + 10 < english.Right - english.Left, $"Chinese {chinese}, English {english}");
        Assert.InRange(chinese.Left + chinese.Right, centre - 20, centre + 20);
        Assert.InRange(english.Left + english.Right, centre - 20, centre + 20);
    }
}
