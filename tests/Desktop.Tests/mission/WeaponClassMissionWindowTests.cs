using System.Globalization;
using System.Text;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Each new weapon class in the mission it was made for, bought and equipped before the level
/// loads, the view turned to the first target: the assault rifle on the plaza crew, the shotgun
/// on the car park roof, the launcher on the salt road convoy and the crossbow on the bridge. The
/// right button takes mouse-look, the wheel the zoom, the left button fires; one boot per weapon.
/// </summary>
public class WeaponClassMissionWindowTests
{
    // Mouse-look, taken once the mission has started and the view has turned to the target.
    private const string Look = "178 right 640 360\n";

    // The brass of the rounds left in the clip, along the bottom of the screen.
    private static bool Brass(Color c) => c.R > 200 && c.G is > 130 and < 200 && c.B < 110;

    private static int Rounds(Image image) => Count(image, 200, 880, 660, 696, Brass);

    [Fact]
    public void The_assault_rifle_fires_while_the_button_is_held_and_stops_when_it_is_let_go()
    {
        // Held from frame 200 to 285: a click on each following frame is one long press. The clip
        // shows its last twenty rounds, so the brass starts to go once ten have been fired.
        var hold = new StringBuilder(Look).AppendLine("180 wheel 3");
        for (var frame = 200; frame <= 285; frame++) hold.AppendLine(CultureInfo.InvariantCulture, $"{frame} click 640 360");
        var rounds = new int[4];
        Play("MissionPlay_City2_R06_Goshawk", hold.ToString(), At =>
        {
            At(198, image => rounds[0] = Rounds(image));
            At(268, image => rounds[1] = Rounds(image));
            At(285, image => rounds[2] = Rounds(image));
            At(320, image => rounds[3] = Rounds(image));
        });
        var seen = string.Join(", ", rounds);
        Assert.True(rounds[1] < rounds[0] * 0.9 && rounds[2] < rounds[1] * 0.95, $"the clip empties while the button is held: brass {seen}");
        Assert.True(Math.Abs(rounds[3] - rounds[2]) <= rounds[2] / 20, $"the clip stops emptying once it is let go: brass {seen}");
    }

    [Fact]
    public void The_shotgun_s_pellets_spread_over_the_deck_and_the_men_in_front_of_it()
    {
        int before = -1, after = -1, spread = -1;
        Play("MissionPlay_City2_R07_Skua", Look + "200 click 640 360\n", At =>
        {
            At(198, image => before = Count(image, 420, 720, 375, 420, Hole));
            At(208, image => (after, spread) = (Count(image, 420, 720, 375, 420, Hole), Span(image, 420, 720, 375, 420, Hole)));
        });
        Assert.True(before == 0 && after > 60, $"pellet marks on the deck in front of the fence: {before} before the shot, {after} after");
        Assert.True(spread > 60, $"the pellets spread {spread} pixels across the deck");
    }

    [Fact]
    public void The_launcher_s_round_bursts_on_the_lead_truck_and_catches_its_driver()
    {
        // Up a little from the driver's seat onto his body, then the shot.
        int before = -1, after = -1;
        var output = Play("MissionPlay_City1_S02_Thunderclap", Look + "180 wheel 4\n192 move 640 350\n200 click 640 350\n", At =>
        {
            At(199, image => before = Count(image, 570, 660, 330, 372, Smoke));
            At(300, image => after = Count(image, 570, 660, 330, 372, Smoke));
        });
        Assert.True(after > before + 40, $"the burst's smoke over the lead truck: {after} smoke pixels, {before} before the shot");
        var burst = output.IndexOf("shoot hit", StringComparison.Ordinal);
        Assert.True(burst >= 0 && output.IndexOf("Lead Driver", burst, StringComparison.Ordinal) > burst, "the blast caught the lead driver");
    }

    [Fact]
    public void The_crossbow_s_bolt_drops_well_below_the_crosshair_on_its_way_to_the_bridge()
    {
        int before = -1, after = -1;
        Play("MissionPlay_City2_S02_Nightjar", Look + "180 wheel 6\n200 click 640 360\n", At =>
        {
            At(199, image => before = Count(image, 745, 800, 495, 535, Mark));
            At(210, image => after = Count(image, 745, 800, 495, 535, Mark));
        });
        Assert.True(before == 0 && after > 0, $"the bolt's mark on the road far under the crosshair: {after} dark pixels, {before} before the shot");
    }

    // A pellet or bolt hole: near black on the dusk-lit deck or the bridge road.
    private static bool Hole(Color c) => c.R + c.G + c.B < 30;

    // A bolt's mark on the grey bridge road.
    private static bool Mark(Color c) => c.R + c.G + c.B < 80;

    private static bool Smoke(Color c) => c.R is > 90 and < 150 && c.G is > 60 and < 105 && c.B is > 45 and < 80 && c.R - c.G is > 25 and < 55;

    // How wide, left to right, the matching pixels lie.
    private static int Span(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var columns = Enumerable.Range(left, right - left).Where(x => Count(image, x, x + 1, top, bottom, match) > 0).ToList();
        return columns.Count == 0 ? 0 : columns[^1] - columns[0];
    }

    private static string Play(string scene, string replay, Action<Action<int, Action<Image>>> pictures)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-weapon-class-");
        try
        {
            var path = Path.Combine(folder.FullName, "weapon.replay");
            File.WriteAllText(path, replay);
            return Walk(scene, folder.FullName, path, pictures, "--seed", "7");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
