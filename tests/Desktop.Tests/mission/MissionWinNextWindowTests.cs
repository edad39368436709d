using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A won mission played on to the menus in a window, as a player past the opening levels would:
/// the slot machine is closed, the level-up popup's energy is collected, the win screen stands
/// counted to its total, and Next, with the double reward turned down, leads to the hub.
/// </summary>
public class MissionWinNextWindowTests(MissionWinNextWindowTests.Next next) : IClassFixture<MissionWinNextWindowTests.Next>
{
    private const string Script = """
        # Close the slot machine once it is up.
        720 click 970 595
        # Collect the level-up's energy, then close the reward list.
        1080 click 640 470
        1140 click 640 460
        # Next, then turn down the double reward.
        1300 click 1070 595
        1360 click 500 460
        """;

    /// <summary>The won mission played on to the hub once, for every stage the theory looks at.</summary>
    public sealed class Next() : Road("MissionWinNextCheck", Script, [1000, 1250, 1750]);

    private static bool Gold(Color c) => c.R > 220 && c.G is > 170 and < 215 && c.B < 120;

    private static bool Green(Color c) => c.G > 190 && c.R < 190 && c.B < 170;

    private static bool Amber(Color c) => c.R > 220 && c.G is > 130 and < 190 && c.B < 90;

    [Theory]
    [InlineData(1000, "level-up")]
    [InlineData(1250, "win screen")]
    [InlineData(1750, "hub")]
    public void A_win_goes_from_the_win_screen_and_the_level_up_to_the_hub(int frames, string what)
    {
        next.At(frames, image =>
        {
            var message = Count(image, 420, 680, 115, 150, Amber);
            switch (what)
            {
                case "level-up":
                    Assert.True(Count(image, 540, 740, 220, 262, Gold) > 300, "the level-up title is written in gold");
                    Near((250, 158, 51), image, 560, 468, "the level-up's collect button");
                    break;
                case "win screen":
                    Assert.True(message > 200, "the win message heads the card");
                    Assert.True(Count(image, 1040, 1120, 392, 422, Green) > 60, "the total row has counted up in green");
                    Near((250, 158, 51), image, 1000, 593, "the Next button");
                    break;
                default:
                    Assert.True(message < 50, "the win screen has gone");
                    Near((250, 158, 51), image, 960, 650, "the hub's Missions button");
                    break;
            }
        });
    }
}
