using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A player with no coins, diamonds or crate keys meets the offer of their value grade: the small
/// payer's coin and diamond bargains on the hub, the usual payer's packs by the day, and the big
/// payer's key purchase on a crate, whose missing diamonds open the diamond packs.
/// </summary>
public class ShortfallWindowTests
{
    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);
    private static readonly (int R, int G, int B) _menusQuiet = (66, 79, 105);
    private static readonly (int R, int G, int B) _menusQuietHovered = (104, 114, 135);

    // Window pixels: Start on the title, the right arrow twice to a rifle for sale, its coins price.
    private const string ShortOfCoins = "320 click 640 605\n400 click 810 370\n430 click 810 370\n480 click 320 650\n";

    // Orange text of an offer's contents line.
    private static int OrangeText(Image image, int left, int right, int top, int bottom) =>
        Count(image, left, right, top, bottom, c => c.R > 200 && c.G is > 120 and < 190 && c.B < 90);

    [Fact]
    public void A_small_payer_is_offered_the_coin_bargain_then_the_diamond_bargain()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-shortfall-small-");
        try
        {
            // After the coins' bargain, its Close, then the diamonds price of the same rifle.
            var replay = Path.Combine(folder.FullName, "small.replay");
            File.WriteAllText(replay, ShortOfCoins + "560 click 500 508\n600 click 560 650\n");
            Walk("ShortfallSmallPayer", folder.FullName, replay, pictures =>
            {
                foreach (var frame in new[] { 540, 660 })
                    pictures(frame, image =>
                    {
                        Near(_orange, image, 830, 510, "the bargain's Buy");
                        Near(_quiet, image, 450, 510, "its Close");
                        Assert.True(OrangeText(image, 540, 740, 325, 355) > 100, "the bargain's contents are missing");
                        Assert.True(BrightPixels(image, 730, 830, 440, 470) > 30, "the bargain's price is missing");
                    });
            }, "--data-dir", Path.Combine(folder.FullName, "data"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_usual_payer_short_of_coins_is_offered_the_packs_by_the_day()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-shortfall-usual-");
        try
        {
            var replay = Path.Combine(folder.FullName, "usual.replay");
            File.WriteAllText(replay, ShortOfCoins);
            Walk("ShortfallUsualPayer", folder.FullName, replay, pictures => pictures(540, image =>
            {
                // The monthly card, the coin pack and the diamond pack, each with its contents over its price.
                foreach (var x in new[] { 400, 640, 880 })
                {
                    Near(_orange, image, x - 60, 442, $"the price of the card at {x}");
                    Assert.True(OrangeText(image, x - 90, x + 90, 360, 395) > 40, $"the contents of the card at {x} are missing");
                }
                Near(_menusQuiet, image, 600, 540, "the Close");
            }), "--data-dir", Path.Combine(folder.FullName, "data"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_crate_short_of_keys_sells_them_and_keys_short_of_diamonds_open_the_diamond_packs()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-shortfall-big-");
        try
        {
            // The crates tile, the field crate's key button, then the key purchase's Buy.
            var replay = Path.Combine(folder.FullName, "big.replay");
            File.WriteAllText(replay, "360 click 278 128\n420 click 430 440\n490 click 760 460\n");
            Walk("ShortfallBigPayer", folder.FullName, replay, pictures =>
            {
                pictures(480, image =>
                {
                    Assert.True(Count(image, 610, 670, 290, 330, c => c.R > 200 && c.G > 150 && c.B < 90) > 100, "the key is missing");
                    Near(_orange, image, 820, 460, "the keys' Buy");
                    Assert.True(BrightPixels(image, 760, 810, 445, 475) > 20, "the keys' price is missing");
                    // The pointer is still where the crate's key button was, over the Close.
                    Near(_menusQuietHovered, image, 470, 460, "its Close");
                });
                pictures(550, image =>
                {
                    foreach (var x in new[] { 385, 555, 725, 895 }) Near(_orange, image, x - 45, 403, $"the price of the pack at {x}");
                    Near(_go, image, 560, 518, "the free diamonds video");
                    Near(_menusQuiet, image, 730, 518, "the Close");
                });
            }, "--screen", "HubEquipment", "--data-dir", Path.Combine(folder.FullName, "data"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
