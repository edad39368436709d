/*
 * Compares an earlier and a later picture of the awareness check through StandStill.Between, then
 * judges the returned counts: suit-coloured pixels at the courier's stop, little change there, and
 * plenty along the street.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class AwarenessWindowTests
{
    // The courier's stretch of pavement in front of the shop window, where he stops after the miss.
    private const int CourierLeft = 360, CourierRight = 450, CourierTop = 250, CourierBottom = 415;

    /// <summary>
    /// Blue must also lead red by more than 15, which rejects dark greys: (45, 45, 58) fails
    /// because 58 is below 61.
    /// </summary>
    private static bool Suit(Color c) => c.R < 60 && c.G < 60 && c.B is > 50 and < 110 && c.B > c.R + 15;

    private static bool Banner(Color c) => c.R > 200 && c.G > 150 && c.B < 120;

    [Fact]
    public void The_courier_who_heard_the_miss_stands_still_while_the_jogger_runs_on_under_the_caution_banner()
    {
        var still = StandStill.Between("AwarenessCheck", 360, 450, (CourierLeft, CourierRight, CourierTop, CourierBottom), (150, 1100, 200, 640), Suit,
            markedInEarlier: false, later => Assert.True(Banner(Rl.GetImageColor(later, 500, 97)), "no caution banner on the HUD"));

        Assert.True(still.Marked > 60, $"no courier at his stop ({still.Marked})");
        // Up to 39 changed pixels still count as standing.
        Assert.True(still.BoxChanged < 40, $"the courier walked on ({still.BoxChanged})");
        Assert.True(still.StreetChanged > 400, $"the jogger stood still ({still.StreetChanged})");
    }
}
