using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The kill cam check's winning shot in a window, mid-flight: the HUD's controls have gone, the
/// brass bullet is in the picture over the buildings, and with the kill effect on the picture is
/// softened where the effect-free run keeps its hard edges.
/// </summary>
public class KillCamWindowTests
{
    private const int MidFlight = 140;

    private static Image Shot(string folder, string scene)
    {
        var png = Path.Combine(folder, $"{scene}.png");
        var (code, output) = LongshotProcess.Run("--scene", scene, "--frames", MidFlight.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--screenshot", png);
        Assert.True(code == 0, output);
        return Rl.LoadImage(png);
    }

    // The round's case, lit or in its own shade: green a little under red, blue under half of it
    // (the tan walls keep more blue, the red ones less green).
    private static bool Brass(Color c) => c.R > 80 && c.G > 0.7f * c.R && c.G < 0.9f * c.R && c.B < 0.5f * c.R;

    private static bool FireButton(Color c) => c.R > 190 && c.G < 90 && c.B < 90;

    // Neighbouring pixels that differ strongly: hard edges, which the blur smooths away.
    private static int HardEdges(Image image)
    {
        var edges = 0;
        for (var y = 20; y < 700; y += 2)
            for (var x = 20; x < 1260; x += 2)
            {
                var a = Rl.GetImageColor(image, x, y);
                var b = Rl.GetImageColor(image, x + 1, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) edges++;
            }
        return edges;
    }

    [Fact]
    public void Mid_flight_the_bullet_fills_the_replay_and_the_kill_effect_softens_it()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-killcam-");
        var effect = Shot(folder.FullName, "KillCamCheck");
        var plain = Shot(folder.FullName, "KillCamCheckPlain");
        try
        {
            foreach (var image in new[] { effect, plain })
            {
                int brass = 0, fire = 0;
                for (var y = 0; y < 720; y += 2)
                    for (var x = 0; x < 1280; x += 2)
                    {
                        var c = Rl.GetImageColor(image, x, y);
                        if (Brass(c)) brass++;
                        if (x > 1100 && y > 500 && y < 640 && FireButton(c)) fire++;
                    }
                Assert.True(brass > 40, $"the bullet shows ({brass} brass pixels)");
                Assert.True(fire == 0, $"the fire button is hidden ({fire} red pixels)");
            }
            var (soft, hard) = (HardEdges(effect), HardEdges(plain));
            Assert.True(soft < hard, $"the kill effect softens the picture: {soft} hard edges against {hard}");
        }
        finally
        {
            Rl.UnloadImage(effect);
            Rl.UnloadImage(plain);
            folder.Delete(recursive: true);
        }
    }
}
