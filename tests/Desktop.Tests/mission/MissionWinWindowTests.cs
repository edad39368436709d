using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A won mission played from its start in a window: after the kill cam the slot machine opens,
/// the player pulls it with the spin button, and the fresh installation's sure win pays its coins
/// in the reward popup over the machine.
/// </summary>
public class MissionWinWindowTests
{
    private const string SpinScript = """
        # The spin button under the machine, once the slot machine is up.
        720 click 420 593
        """;

    [Fact]
    public void The_first_spin_after_the_kill_cam_pays_its_sure_win()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-win-");
        try
        {
            var replay = Path.Combine(folder.FullName, "spin.replay");
            File.WriteAllText(replay, SpinScript);
            Walk("MissionWinCheck", folder.FullName, replay, At => At(960, image =>
            {
                Near((31, 38, 56), image, 450, 380, "the reward popup's card");
                Assert.True(Count(image, 540, 740, 320, 360, c => c.R > 220 && c.G is > 130 and < 190 && c.B < 90) > 150,
                    "the paid coins are written in amber");
                // The reels stopped with the row of the sure win's symbol: a coin on the win line.
                Assert.True(Count(image, 250, 330, 310, 390, c => c.R > 110 && c.G > 80 && c.B < 40) > 800, "a coin rests on the win line");
            }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
