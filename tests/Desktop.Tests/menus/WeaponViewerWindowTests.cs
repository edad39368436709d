using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The weapon viewer check: the rifle stands left of the stats panel, and the muzzle button frames it close.</summary>
public class WeaponViewerWindowTests
{
    // The menus' backdrop colour, which the viewer's camera paints behind the rifle.
    private static readonly (int R, int G, int B) _backdrop = (26, 36, 51);

    /// <summary>How many pixels of a window band differ clearly from the backdrop: the model drawn there.</summary>
    private static int ModelPixels(string png, int left, int right, int top, int bottom)
    {
        var image = Rl.LoadImage(png);
        try
        {
            var count = 0;
            for (var y = top; y < bottom; y++)
                for (var x = left; x < right; x++)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    if (Math.Abs(c.R - _backdrop.R) + Math.Abs(c.G - _backdrop.G) + Math.Abs(c.B - _backdrop.B) > 60) count++;
                }
            return count;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static string Shot(string folder, string name, string? replay)
    {
        var png = Path.Combine(folder, name + ".png");
        string[] args = ["--scene", "WeaponViewer", "--frames", "240", "--fixed-dt", "0.0167", "--data-dir", Path.Combine(folder, name), "--screenshot", png];
        if (replay is not null)
        {
            var script = Path.Combine(folder, name + ".txt");
            File.WriteAllText(script, replay);
            args = [.. args, "--replay", script];
        }
        var (code, output) = LongshotProcess.Run(args);
        Assert.True(code == 0, output);
        return png;
    }

    [Fact]
    public void The_rifle_turns_beside_its_panel_and_the_muzzle_button_brings_the_camera_close()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-weapon-viewer-");
        try
        {
            var whole = Shot(folder.FullName, "whole", null);
            // The muzzle button, then time for the camera to glide in.
            var muzzle = Shot(folder.FullName, "muzzle", "150 click 406 670\n");

            // Above the stand only the rifle can be; close on the muzzle, the forend fills the band
            // left of the panel that the whole rifle barely reaches.
            var rifle = ModelPixels(whole, 150, 780, 200, 300);
            var (far, near) = (ModelPixels(whole, 560, 790, 370, 430), ModelPixels(muzzle, 560, 790, 370, 430));
            Assert.True(rifle > 2000, $"the rifle covers {rifle} pixels above the stand");
            Assert.True(near > 2 * far && near > 10000, $"the forend covers {near} pixels framed on the muzzle, {far} whole");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
