/*
 * Checks which part GetBestPartUpgrade proposes, with and without target parameters. Load writes a
 * weapon with the given parts through DataFixture, loads it and hands it back; tests then raise
 * levels in Upgrades and ask again. The rules pinned here are that a part helping a missing
 * parameter comes first, then the lower level, then the part changing more compared parameters,
 * then list order.
 */
namespace Game.Tests.Data;

public sealed class BestPartUpgradeTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    private WeaponData Load(IEnumerable<string> parts)
    {
        _data.Write("WeaponData", "Test", WeaponJson.Weapon($"[{string.Join(", ", parts)}]"));
        _data.Load();
        return DataFixture.Get<WeaponData>("Test");
    }

    // More parts than a plain introsort handles by insertion, so an unstable sort would show.
    [Fact]
    public void Among_equal_parts_the_first_in_list_order_wins_and_never_the_silencer()
    {
        // Stands first in the list, so list order alone would pick it if it were not passed over.
        var parts = new List<string> { WeaponJson.Part("Silencer", 1, "_damage", 0.5f) };
        parts.AddRange(Enumerable.Range(1, 40).Select(n => WeaponJson.Part($"P{n:D2}", 2)));
        var weapon = Load(parts);

        Assert.Equal("P01", weapon.GetBestPartUpgrade(null)!.PartName);
        weapon.Upgrades["P01"] = 1;
        // P01 is now a level above the other parts, so the next one in list order leads.
        Assert.Equal("P02", weapon.GetBestPartUpgrade(null)!.PartName);
        Assert.Equal("Silencer", weapon.PartsUpgradesABSelector[0].PartName);
    }

    [Fact]
    public void The_part_that_makes_a_requirement_enough_comes_first()
    {
        var weapon = Load([
            WeaponJson.Part("Grip", 2, "_stability", 0.5f),
            WeaponJson.Part("Scope", 2, "_maxZoom", 0.5f),
            WeaponJson.Part("Body", 2, "_damage", 0.25f),
        ]);
        // The largest float leaves reload time met, so damage alone is missing.
        var target = new WeaponData.Params { Damage = 60f, ReloadTime = float.MaxValue };

        Assert.Equal("Body", weapon.GetBestPartUpgrade(target)!.PartName);

        // Once damage is enough, nothing is missing: the lower level, then the part that changes more.
        weapon.Upgrades["Body"] = 1;
        Assert.Equal("Grip", weapon.GetBestPartUpgrade(target)!.PartName);
    }

    [Fact]
    public void A_part_moving_a_missing_parameter_beats_one_that_changes_only_met_ones()
    {
        var weapon = Load([
            WeaponJson.Part("Grip", 2, "_stability", 0.5f),
            WeaponJson.Part("Body", 2, "_damage", 0.05f),
        ]);
        var target = new WeaponData.Params { Damage = 80f, ReloadTime = float.MaxValue };

        Assert.Equal("Body", weapon.GetBestPartUpgrade(target)!.PartName);
    }

    [Fact]
    public void Without_a_target_the_part_changing_more_compared_parameters_wins_a_level_tie()
    {
        var both = """{ "_damage": { "_scale": 0.1, "_bias": 0 }, "_range": { "_scale": 0.1, "_bias": 0 } }""";
        // Grip comes first in the list but changes one parameter against Muzzle's two, so falling
        // back to list order would fail the test.
        var weapon = Load([
            WeaponJson.Part("Grip", 1, "_stability", 0.5f),
            WeaponJson.Part("Muzzle", 1, step: both),
        ]);

        Assert.Equal("Muzzle", weapon.GetBestPartUpgrade(null)!.PartName);
    }
}
