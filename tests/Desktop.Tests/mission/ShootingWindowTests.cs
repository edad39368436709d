using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The aim check in a window: a replayed drag over the HUD's drag area and a mouse-look turn in
/// one run, a wheel zoom into the scope view in another, each after the level's set-up has put its
/// HUD up. Fixed frames make every run draw the same.
/// </summary>
public class ShootingWindowTests
{
    private const string Scene = "ShootingCheck";

    [Fact]
    public void A_drag_and_mouse_look_turn_the_unzoomed_view_under_its_aim_mark()
    {
        var lines = new List<string>();
        // A left drag right and up over the drag area, then mouse-look moving left and up.
        for (var i = 0; i <= 20; i++) lines.Add($"{50 + i} click {640 + 6 * i} {360 - 2 * i}");
        lines.Add("90 right 700 300");
        // The pointer's hop to where the right button goes down is no turn; the last move makes up for it.
        for (var i = 0; i < 20; i++) lines.Add($"{92 + i} move {700 - 8 * i} {300 - 3 * i}");
        lines.Add("112 move 488 223");
        Run(lines, image =>
        {
            ReplayShots.Near((240, 243, 246), image, 625, 360, "the aim mark");
            ReplayShots.Near((212, 104, 81), image, 230, 320, "the red block the turn brings to the left");
            ReplayShots.Near((127, 83, 50), image, 900, 560, "the rifle's stock, low on the right");
        });
    }

    [Fact]
    public void The_wheel_zooms_into_the_round_scope_view()
    {
        Run(["60 wheel 6"], image =>
        {
            ReplayShots.Near((0, 0, 0), image, 300, 100, "the black outside the lens");
            ReplayShots.Near((0, 0, 0), image, 640, 600, "the reticle's lower post");
            var lens = Rl.GetImageColor(image, 850, 300);
            Assert.True(lens.R + lens.G + lens.B > 300, $"the lens shows the city at (850, 300): ({lens.R}, {lens.G}, {lens.B})");
        });
    }

    private static void Run(IEnumerable<string> lines, Action<Raylib_cs.Image> check)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-shooting-");
        try
        {
            var replay = Path.Combine(folder.FullName, "replay.txt");
            File.WriteAllLines(replay, lines);
            ReplayShots.Walk(Scene, folder.FullName, replay, At => At(130, check));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
