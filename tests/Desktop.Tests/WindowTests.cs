using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class WindowTests(WindowTests.Gallery gallery) : IClassFixture<WindowTests.Gallery>
{
    /// <summary>A 60 Hz frame on the virtual clock: every run reaches the same moment, however slow the machine.</summary>
    private const string FixedStep = "0.0167";

    /// <summary>The widget gallery's last picture at frame 120, taken once: its scene's row and the fixed-step comparison both look at it.</summary>
    public sealed class Gallery : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-gallery-");
        private readonly Lazy<string> _png;

        public Gallery() => _png = new(() => Take("UIGallery", 120, _folder.FullName));

        public void Look(Action<Image> check) => Check(_png.Value, check);

        public void Dispose() => _folder.Delete(recursive: true);
    }

    /// <summary>Runs a scene in the window for <paramref name="frames"/> fixed-step frames and hands its last picture to <paramref name="check"/>.</summary>
    private static void Screenshot(string scene, Action<Image> check, int frames = 120)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-window-");
        try
        {
            Check(Take(scene, frames, folder.FullName), check);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs a scene in the window for <paramref name="frames"/> fixed-step frames; answers the file of its last picture, under <paramref name="folder"/>.</summary>
    private static string Take(string scene, int frames, string folder, params string[] args)
    {
        // A nested folder: the screenshot must keep its whole path.
        var png = Path.Combine(folder, "shots", "out.png");
        var (code, output) = LongshotProcess.Run(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-dt", FixedStep, "--screenshot", png, .. args]);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(png), output);
        return png;
    }

    private static void Check(string png, Action<Image> check)
    {
        var image = Rl.LoadImage(png);
        try
        {
            Whole(check)(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Checks that the picture is the whole window before <paramref name="check"/> looks at it.</summary>
    private static Action<Image> Whole(Action<Image> check) => image =>
    {
        Assert.Equal((1280, 720), (image.Width, image.Height));
        check(image);
    };

    private static int ColourCount(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
            for (var x = 0; x < image.Width; x += 16)
            {
                var c = Rl.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
        return colours.Count;
    }

    /// <summary>A pixel of the picture, from the top left as image viewers count.</summary>
    private static (int R, int G, int B) Pixel(Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    private static void RenderCheckDrawsItsCity(Image image)
    {
        // Sky, ground, four wall colours in light and shade, the lens and the text.
        var count = ColourCount(image);
        Assert.True(count > 20, $"only {count} colours in the picture");
    }

    private static void GalleryDrawsItsWidgetsWhereTheyBelongAndClipsItsList(Image image)
    {
        // The camera alone would be one colour; cards, sprites, pictures and text make many.
        var count = ColourCount(image);
        Assert.True(count > 40, $"only {count} colours in the picture");

        // The orange "Fire" button sits in the upper middle card, left of its caption: up is up.
        var (r, g, b) = Pixel(image, 480, 113);
        Assert.True(r > 200 && g is > 110 and < 180 && b < 90, $"the Fire button's face is ({r}, {g}, {b})");

        // The list is scrolled so a row crosses each edge of its clip rectangle, which sits a
        // few pixels inside the list's dark well: past the clip the well shows (as in the gap
        // between two rows), not the row.
        var well = Pixel(image, 1100, 455);
        Assert.Equal(well, Pixel(image, 1100, 437));
        Assert.Equal(well, Pixel(image, 1100, 683));
        Assert.NotEqual(well, Pixel(image, 1100, 450));
    }

    private static void GalleryHelpersLayOutGrowDecorateAndDelayWhereTheyBelong(Image image)
    {
        (int, int, int) well = (23, 28, 41), card = (42, 52, 71);

        // Three lists of the same settings with four, two and one icon: each background ends
        // just past its outer icons, so the shorter rows leave the card showing where row one is dark.
        foreach (var (x, y, what) in new[] { (50, 158, "four"), (135, 238, "two"), (175, 318, "one") })
        {
            AssertNear(well, Pixel(image, x, y), $"the background of the row of {what}");
            AssertNear(card, Pixel(image, x - 25, y), $"the card left of the row of {what}");
        }
        AssertNear((255, 196, 82), Pixel(image, 172, 118), "the second icon of the long row");

        // Five cells in three columns: the bottom row's two sit on the left, the last slot shows the well.
        AssertNear((124, 99, 217), Pixel(image, 490, 300), "the fourth cell, bottom left");
        AssertNear((108, 108, 217), Pixel(image, 790, 140), "the third cell, top right");
        AssertNear(well, Pixel(image, 760, 276), "the empty sixth slot");

        // The gradient word runs from yellow at its head to red at its foot.
        var (head, foot) = (InkGreen(image, 112, 116), InkGreen(image, 132, 136));
        Assert.True(head > foot + 80, $"the gradient's green runs from {head} at the head to {foot} at the foot");

        // The pulsing button is orange; the held one is darkened and grown past its resting edge (242 to 392).
        AssertNear((246, 157, 51), Pixel(image, 60, 500), "the pulsing button");
        AssertNear((76, 143, 69), Pixel(image, 400, 510), "the held button past its resting edge");

        // Strips as long as 22 units per character, the longest capped at 320.
        AssertNear((89, 31, 51), Pixel(image, 520, 430), "the end of the short strip");
        AssertNear(card, Pixel(image, 540, 430), "past the short strip");
        AssertNear((89, 31, 51), Pixel(image, 780, 612), "the end of the capped strip");
        AssertNear(card, Pixel(image, 790, 612), "past the capped strip");

        // By the second second the badges of 0.5 and 1.5 seconds are back; the one of 30 is not.
        AssertNear((230, 56, 64), Pixel(image, 978, 490), "the first badge");
        AssertNear((230, 56, 64), Pixel(image, 1098, 490), "the second badge");
        AssertNear(card, Pixel(image, 1218, 490), "where the third badge will come");
    }

    /// <summary>The mean green of the bright pixels in the gradient word's rows <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    private static double InkGreen(Image image, int top, int bottom)
    {
        var greens = new List<int>();
        for (var y = top; y <= bottom; y++)
            for (var x = 950; x < 1170; x++)
            {
                var (r, g, _) = Pixel(image, x, y);
                if (r > 180) greens.Add(g);
            }
        Assert.True(greens.Count > 50, $"only {greens.Count} pixels of the gradient word in rows {top} to {bottom}");
        return greens.Average();
    }

    private static void TheHarbourStandsInItsDuskLight(Image image)
    {
        // An orange evening sky above the harbour, the quay in the shade below it.
        var (r, g, b) = Pixel(image, 640, 40);
        Assert.True(r > 200 && g is > 110 and < 190 && b < 140, $"the dusk sky is ({r}, {g}, {b})");
        var (sr, sg, sb) = Pixel(image, 640, 700);
        Assert.True(sr + sg + sb < 240, $"the quay is ({sr}, {sg}, {sb})");
        Assert.True(ColourCount(image) > 20, "the piers and boats are missing");
    }

    private static void GameBootsThroughTheFadeIntoTheMenus(Image image)
    {
        // The menus' own background, not the black of the overlay: the fade in has finished.
        var (r, g, b) = Pixel(image, 20, 20);
        Assert.True(r is > 15 and < 40 && g is > 25 and < 50 && b is > 40 and < 65, $"the corner is ({r}, {g}, {b})");
        Assert.True(ColourCount(image) > 2, "the title screen is missing");
        // Under the logo, the first city's home picture from its bundle: its morning sky at the top.
        var (skyR, skyG, skyB) = Pixel(image, 640, 215);
        Assert.True(skyB > 200 && skyB > skyR + 60, $"the home picture's sky is ({skyR}, {skyG}, {skyB})");
    }

    [Theory]
    [InlineData("RenderCheck")]
    [InlineData("UIGallery")]
    [InlineData("UIGalleryHelpers")]
    [InlineData("Main")]
    [InlineData("City1_Light_dusk")]
    public void A_scene_runs_in_the_window_and_its_last_picture_shows_it(string scene)
    {
        if (scene == "UIGallery") gallery.Look(GalleryDrawsItsWidgetsWhereTheyBelongAndClipsItsList);
        else
        {
            Screenshot(scene, scene switch
            {
                "City1_Light_dusk" => TheHarbourStandsInItsDuskLight,
                "RenderCheck" => RenderCheckDrawsItsCity,
                "UIGalleryHelpers" => GalleryHelpersLayOutGrowDecorateAndDelayWhereTheyBelong,
                _ => GameBootsThroughTheFadeIntoTheMenus,
            });
        }
    }

    [Fact]
    public void The_people_check_shows_a_dressed_street_with_two_bodies_lying_in_their_blood()
    {
        Screenshot("PeopleCheck", image =>
        {
            static bool Blood((int R, int G, int B) c) => c.R is > 25 and < 120 && c.G < 15 && c.B < 15;
            int BloodIn(int left, int top, int right, int bottom)
            {
                var count = 0;
                for (var y = top; y < bottom; y += 2)
                    for (var x = left; x < right; x += 2)
                        if (Blood(Pixel(image, x, y))) count++;
                return count;
            }

            // The head-shot man lies mid-street in his pool, the heart-shot one further right.
            Assert.True(BloodIn(580, 410, 700, 450) > 40, "no pool under the first body");
            Assert.True(BloodIn(890, 400, 1010, 445) > 10, "no pool under the second body");
            // His briefcase lies beside him; the standing crowd and the buildings make many colours.
            Assert.True(Enumerable.Range(400, 50).Any(y => Pixel(image, 695, y) is ( > 80 and < 130, > 45 and < 80, > 20 and < 50)), "the briefcase is not by the body");
            Assert.True(ColourCount(image) > 20, "the street is not drawn");
        }, frames: 300);
    }

    [Fact]
    public void The_window_check_slides_its_screen_in_and_stacks_its_popups_in_sibling_order()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-window-");
        try
        {
            var replay = Path.Combine(folder.FullName, "window.replay");
            File.WriteAllText(replay, "");
            ReplayShots.Walk("WindowCheck", folder.FullName, replay, At =>
            {
                // Frame 14: the screen's card, sliding in from the left, has come only part of the way.
                At(14, Whole(image =>
                {
                    AssertNear((44, 54, 74), Pixel(image, 700, 500), "the sliding screen's card");
                    AssertNear((20, 26, 36), Pixel(image, 1000, 500), "the background right of the screen");
                }));

                // Frame 150: the screen in place and the popups shown first, third and second; each popup
                // lies over the one before it among the manager's children, whichever opened last.
                At(150, Whole(image =>
                {
                    AssertNear((44, 54, 74), Pixel(image, 1000, 200), "the screen's card in place");
                    AssertNear((51, 115, 230), Pixel(image, 450, 300), "popup 1 alone");
                    AssertNear((51, 178, 89), Pixel(image, 700, 300), "popup 2 over popup 1");
                    AssertNear((217, 64, 77), Pixel(image, 850, 450), "popup 3 over popup 2, though shown before it");
                    AssertNear((217, 64, 77), Pixel(image, 780, 380), "popup 3 over both");
                    // Each popup's badge has its own panel, kept just above its popup's card.
                    AssertNear((237, 242, 255), Pixel(image, 805, 175), "popup 1's badge");
                    AssertNear((237, 242, 255), Pixel(image, 975, 265), "popup 2's badge");
                }));
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what)
    {
        const int Tolerance = 12;
        var near = Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance
            && Math.Abs(expected.B - actual.B) <= Tolerance;
        Assert.True(near, $"{what} is {actual}, expected about {expected}");
    }

    [Fact]
    public void Two_fixed_step_runs_leave_the_same_picture_even_while_tweens_move()
    {
        // The gallery's tweens are mid-swing at frame 120; on the real clock their place would vary.
        byte[]? first = null;
        gallery.Look(image => first = PixelBytes(image));
        var folder = Directory.CreateTempSubdirectory("longshot-window-");
        try
        {
            // The second run also saves its last frame through a replay's shot line (the replay counts
            // the window's opening as its first frame): both pictures of that one frame are written.
            var shot = Path.Combine(folder.FullName, "shot.png");
            var replay = Path.Combine(folder.FullName, "last.replay");
            File.WriteAllText(replay, $"121 shot {shot}\n");
            var png = Take("UIGallery", 120, folder.FullName, "--replay", replay);
            Check(png, image => Assert.True(PixelBytes(image).SequenceEqual(first!), "the second run drew another picture"));
            Assert.True(File.Exists(shot), "the shot line's picture of the last frame was not written");
            Assert.Equal(File.ReadAllBytes(png), File.ReadAllBytes(shot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static byte[] PixelBytes(Image image)
    {
        var bytes = new byte[image.Width * image.Height * 3];
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                var i = (y * image.Width + x) * 3;
                (bytes[i], bytes[i + 1], bytes[i + 2]) = (c.R, c.G, c.B);
            }
        return bytes;
    }

    [Fact]
    public void Headless_runs_its_frames_without_a_window_and_refuses_a_screenshot()
    {
        var (code, output) = LongshotProcess.Run("--headless", "--frames", "10");
        Assert.True(code == 0, output);
        Assert.Contains("Ran 10 frames headless.", output);

        var refused = LongshotProcess.Run("--headless", "--screenshot", "x.png");
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("--screenshot needs the window", refused.Output);
    }
}
