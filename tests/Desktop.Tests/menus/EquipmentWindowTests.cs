using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A player reaches the character and dresses it: title, hub, map, the single-PVP pin, the hub's
/// equipment screen with the character in its cap and boots, the lobby, the equipment panel, the
/// upper-body part, the epic jacket put on, then Escape back to the parts, the lobby and the screen before.
/// </summary>
public class EquipmentWindowTests
{
    // Window pixels: Start, Missions, the Duel pin, PVP Lobby, the lobby's Equipment, the upper-body
    // cell, the first bag item (the epic jacket), the upper-body cell again, then Escape three times.
    private const string Replay = """
        320 click 640 605
        380 click 1070 650
        460 click 390 215
        540 click 310 650
        600 click 200 513
        680 click 1021 288
        740 click 759 330
        800 click 1021 288
        860 key Escape
        920 key Escape
        980 key Escape
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);

    private static int Count(Image image, int left, int right, int top, int bottom, Func<Color, bool> wanted)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (wanted(Rl.GetImageColor(image, x, y))) count++;
        return count;
    }

    private static bool Purple(Color c) => c.R > 100 && c.B > 140 && c.G < 110;

    private static bool Skin(Color c) => c.R > 150 && c.R > c.G + 25 && c.G > c.B;

    [Fact]
    public void The_pin_leads_to_the_character_whom_the_equipment_panel_dresses()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-equipment-");
        try
        {
            var replay = Path.Combine(folder.FullName, "equipment.replay");
            File.WriteAllText(replay, Replay);
            ReplayShots.Walk("EquipmentCheck", folder.FullName, replay, At =>
            {
                // The hub's equipment screen: the character's face left of centre, the rifle's card on the right, no jacket yet.
                At(530, image =>
                {
                    Assert.True(Count(image, 400, 520, 150, 230, Skin) > 800, "the character's face is not drawn left of centre");
                    Assert.True(ReplayShots.BrightPixels(image, 915, 1000, 172, 196) > 60, "the weapon card's title is missing");
                    Assert.True(Count(image, 380, 540, 220, 340, Purple) < 50, "the character wears a jacket before one is put on");
                    ReplayShots.Near(_orange, image, 480, 630, "the match button");
                });
                // Back in the parts view after putting the jacket on: the character wears it and its cell lists it.
                At(790, image =>
                {
                    Assert.True(Count(image, 290, 450, 200, 340, Purple) > 1500, "the character is not wearing the epic jacket");
                    Assert.True(Count(image, 905, 990, 245, 330, Purple) > 200, "the upper-body cell does not show the jacket's frame");
                });
                // Escape three times: the items view, the panel, then the lobby it came from are left for the equipment screen, still dressed.
                At(1060, image =>
                {
                    ReplayShots.Near(_orange, image, 480, 630, "the match button of the equipment screen");
                    Assert.True(Count(image, 370, 540, 210, 340, Purple) > 1500, "the character lost the jacket");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
