using Raylib_cs;

namespace Desktop.Tests;

public class RoutesWindowTests
{
    // The shop window on screen, with the stroller's red dress in front of it; an idle sway may stir a few pixels.
    private const int WindowLeft = 495, WindowRight = 550, WindowTop = 270, WindowBottom = 350;

    private static bool Dress(Color c) => c.R > 150 && c.G < 60 && c.B < 70;

    [Fact]
    public void The_stroller_stands_at_the_shop_window_while_the_others_walk_on()
    {
        var still = StandStill.Between("RoutesCheck", 400, 600, (WindowLeft, WindowRight, WindowTop, WindowBottom), (0, 1280, 250, 500), Dress, markedInEarlier: true);

        Assert.True(still.Marked > 30, $"no red dress at the window ({still.Marked})");
        Assert.True(still.BoxChanged < 40, $"the stroller moved at the window ({still.BoxChanged})");
        Assert.True(still.StreetChanged > 400, $"the other walkers stood still ({still.StreetChanged})");
    }
}
