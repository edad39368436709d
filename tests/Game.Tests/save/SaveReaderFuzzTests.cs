using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Save;

public class SaveReaderFuzzTests
{
    private static SaveDocument SampleGame()
    {
        var regions = new SaveArray();
        for (var r = 0; r < 4; r++)
        {
            var levels = new SaveObject();
            for (var l = 0; l < 6; l++)
                levels["lvl" + r + l] = new SaveObject { ["Completed"] = l % 2 == 0, ["Wins"] = l, ["Best"] = 0.5f * l };
            regions.Add(new SaveObject { ["Id"] = "region-" + r, ["Unlocked"] = r < 2, ["Levels"] = levels });
        }
        var profile = new SaveObject
        {
            ["Regions"] = regions,
            ["SelectedWeapon"] = "Rifle",
            ["NextEnergyTime"] = SaveUtils.SaveDateTime(new DateTime(2024, 3, 4, 5, 6, 7, 8, DateTimeKind.Utc)),
            ["TotalPlayingTime"] = SaveUtils.SaveTimeSpan(TimeSpan.FromHours(31.5)),
            ["XPLevel"] = 12,
            ["XP"] = 3456L,
        };
        return new SaveDocument(new SaveObject
        {
            ["CustomPrefs"] = new SaveObject { ["Ints"] = new SaveObject { ["AudioEnabled"] = 1 }, ["Strings"] = new SaveObject(), ["Floats"] = new SaveObject() },
            ["UserProfile"] = profile,
            ["UseTouchControl"] = true,
            ["BuildNumber"] = "1.0.42",
        });
    }

    [Fact]
    public async Task Truncated_and_bit_flipped_copies_load_or_fail_with_the_damage_exception()
    {
        var original = SaveBytes.Write(SampleGame(), SaveBytes.AnyKey);
        var random = new Random(9527);
        int loaded = 0, damaged = 0;
        using var capture = Log.Capture();

        for (var i = 0; i < 4000; i++)
        {
            var copy = original.ToArray();
            if (i % 3 != 1) copy = copy[..random.Next(copy.Length)];
            if (i % 3 != 0)
                for (var flips = random.Next(1, 5); flips > 0; flips--)
                    copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));

            var read = Task.Run(() => SaveDocument.LoadFromBinary(new MemoryStream(copy), SaveBytes.AnyKey));
            try
            {
                await read.WaitAsync(TimeSpan.FromSeconds(1));
                loaded++;
            }
            catch (SaveDataDamagedException)
            {
                damaged++;
            }
            catch (TimeoutException)
            {
                Assert.Fail($"copy {i} was still being read after a second");
            }
        }

        Assert.True(loaded > 100 && damaged > 100, $"{loaded} loaded, {damaged} damaged");
    }
}
