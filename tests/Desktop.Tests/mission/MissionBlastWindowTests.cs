using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The container yard's welding gas in a window, aimed as a player would from the mission's
/// opening view: mouse-look down to the bottle beside the rival crew, the wheel to the scope's top
/// zoom with the wind's lead on the +1.6 mark, and two shots, the second of which breaks it. The
/// fireball stands where the bottle stood and its shards fly up over the yard's pale wall.
/// </summary>
public class MissionBlastWindowTests
{
    private const string Replay = """
        # Into mouse-look, down onto the bottle, the scope at 3x, the wind's lead, then the top zoom.
        300 right 640 360
        305 move 600 400
        310 move 496 492
        320 wheel 6
        340 move 506 482
        360 move 473 482
        370 wheel 6
        # The first shot wears the bottle down, the second breaks it.
        425 click 473 482
        500 click 473 482
        """;

    private static bool Fire(Color c) => c.R > 220 && c.G is > 120 and < 215 && c.B < 120;

    // A shard, dark or scorched red, against the wall's pale concrete.
    private static bool Shard(Color c) => c.R + c.G + c.B < 450;

    [Fact]
    public void The_welding_gas_goes_up_in_a_fireball_that_throws_its_shards_over_the_wall()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-blast-mission-");
        try
        {
            var replay = Path.Combine(folder.FullName, "blast.replay");
            File.WriteAllText(replay, Replay);
            var before = 0;
            Walk("MissionStart_City1_N06", folder.FullName, replay, At =>
            {
                At(420, image =>
                {
                    Assert.True(Count(image, 700, 740, 340, 385, c => c.R > 180 && c.G < 60 && c.B < 60) > 60, "the red bottle is not on the lead mark");
                    before = Count(image, 700, 800, 240, 315, Shard);
                });
                At(590, image =>
                {
                    var fire = Count(image, 640, 800, 300, 395, Fire);
                    Assert.True(fire > 4000, $"the fireball over the bottle's place: {fire} fire pixels");
                    var shards = Count(image, 700, 800, 240, 315, Shard);
                    Assert.True(shards > before + 10, $"the shards over the wall: {shards} dark pixels, {before} before the blast");
                });
            }, "--seed", "7");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
