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

    // Cut-off copies lose only what follows the cut: what loads must be the original with each
    // container's entries a prefix of the original's, and at most the last leaf read emptied.
    // A flipped bit can change a value and still load (the format has no checksum), so for those
    // copies the check is that reading ends and that every failure is the damage exception.
    [Fact]
    public async Task Damaged_copies_load_as_a_prefix_of_the_original_or_fail_with_the_damage_exception()
    {
        var game = SampleGame();
        var original = SaveBytes.Write(game, SaveBytes.AnyKey);
        var random = new Random(9527);
        using var capture = Log.Capture();

        for (var i = 0; i < 4000; i++)
        {
            var copy = original.ToArray();
            var cut = i % 3 != 1;
            var flipped = i % 3 != 0;
            if (cut) copy = copy[..random.Next(copy.Length)];
            if (flipped)
                for (var flips = random.Next(1, 5); flips > 0; flips--)
                    copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));

            var read = Task.Run(() => SaveDocument.LoadFromBinary(new MemoryStream(copy), SaveBytes.AnyKey));
            SaveDocument? loaded;
            try
            {
                // Any exception other than the damage one fails the test here. The bound only catches
                // a reader that never ends: it is generous, as other tests share the cores.
                loaded = await read.WaitAsync(TimeSpan.FromSeconds(30));
            }
            catch (SaveDataDamagedException)
            {
                continue;
            }
            catch (TimeoutException)
            {
                Assert.Fail($"copy {i} was still being read after 30 seconds");
                return;
            }
            if (loaded is null || flipped) continue;
            Assert.True(IsPrefixOf(loaded.Root, game.Root), $"copy {i}, cut at {copy.Length} of {original.Length} bytes, loaded values the original does not hold");
        }

        var whole = SaveDocument.LoadFromBinary(new MemoryStream(original), SaveBytes.AnyKey)!;
        Assert.True(IsPrefixOf(whole.Root, game.Root, mayBeCut: false));
    }

    private static bool IsPrefixOf(SaveValue? loaded, SaveValue? original, bool mayBeCut = true) => (loaded, original) switch
    {
        (null, null) => true,
        (SaveObject l, SaveObject o) => EntriesArePrefix(l.Select(e => (e.Key, e.Value)).ToList(), o.Select(e => (e.Key, e.Value)).ToList(), mayBeCut),
        (SaveArray l, SaveArray o) => EntriesArePrefix(l.Select(v => ("", v)).ToList(), o.Select(v => ("", v)).ToList(), mayBeCut),
        (SaveString l, SaveString o) => l.Value == o.Value || (mayBeCut && string.IsNullOrEmpty(l.Value)),
        (SaveNumber l, SaveNumber o) => l.Value.Equals(o.Value) || (mayBeCut && l.Value == 0),
        (SaveBool l, SaveBool o) => l.Value == o.Value || (mayBeCut && !l.Value),
        _ => false,
    };

    // Only the last entry of a container can be the one the cut went through.
    private static bool EntriesArePrefix(List<(string Key, SaveValue? Value)> loaded, List<(string Key, SaveValue? Value)> original, bool mayBeCut)
    {
        if (loaded.Count > original.Count || (!mayBeCut && loaded.Count != original.Count)) return false;
        for (var i = 0; i < loaded.Count; i++)
        {
            var last = mayBeCut && i == loaded.Count - 1;
            if (loaded[i].Key != original[i].Key || !IsPrefixOf(loaded[i].Value, original[i].Value, last)) return false;
        }
        return true;
    }
}
