using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The first contract's clean one-shot kill through the scope, and the kill cam that follows it:
/// the replay fills the screen from its first frames with no scope, zoom readout or black edge
/// left over from the sight, and no alarm banner tells the player he was seen.
/// </summary>
public class FirstKillCamWindowTests
{
    // Window pixels: Start on the title, Missions on the hub, the main pin, the panel's Start, the
    // briefing's Start, the wheel up to the top zoom, the right button into mouse-look and a left
    // click to fire; then the kill cam's start, its flight and the target's fall.
    private static readonly int[] _frames = [836, 900, 1100];

    private static string Replay(Func<int, string> shot) => string.Join('\n',
        ["320 click 640 605", "380 click 1070 650", "460 click 250 330", "520 click 1070 590", "700 click 1040 553",
            "760 wheel 12", "800 right 640 360", "830 click 640 360", .. _frames.Select(f => $"{f} shot {shot(f)}")]) + "\n";

    [Fact]
    public void The_kill_cam_of_a_clean_kill_fills_the_screen_and_raises_no_alarm()
    {
        GameRoad.Play("killcam", Replay, 1110, shot =>
        {
            foreach (var frame in _frames)
                Look(shot(frame), image =>
                {
                    // The sky across the top and the level out to the sides: no lens surround, and
                    // no strip where the recoil lifted the lens off the screen's edge.
                    foreach (var (x, y) in new[] { (60, 400), (1220, 400), (640, 3) })
                    {
                        var c = Rl.GetImageColor(image, x, y);
                        Assert.True(c.R + c.G + c.B > 60, $"frame {frame}: the scope's black at ({x}, {y})");
                    }
                    Assert.True(BrightPixels(image, 1210, 1270, 110, 150) == 0, $"frame {frame}: the zoom readout stayed");
                    var alarm = Count(image, 460, 820, 80, 116, c => c.R > 180 && c.G < 90 && c.B < 90);
                    Assert.True(alarm < 100, $"frame {frame}: the spotted banner is up ({alarm} red pixels)");
                });
        }, "--switch", "beCancleGuide", "--seed", "7");
    }
}
