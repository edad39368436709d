/*
 * Checks the weapon parameter set: its zoom steps, its comparison rules, its differences and
 * clones, and the errors for a set without part models. Tests that need a whole weapon go through
 * Load, which writes a JSON record from WeaponJson and reads the resulting asset back; the
 * comparison tests build Params by hand or call WeaponData's static rules directly. xUnit creates
 * a new instance of the class for each test, so the data fixture is fresh each time and Dispose
 * tears it down afterwards.
 */
using Engine.Assets;
using static WeaponData;

namespace Game.Tests.Data;

public sealed class WeaponParamsTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Writes the record under the name Test, loads the data and fetches the asset by that same
    /// name. The write has to come first, because the load reads what has been written.
    /// </summary>
    private WeaponData Load(string json)
    {
        _data.Write("WeaponData", "Test", json);
        _data.Load();
        return DataFixture.Get<WeaponData>("Test");
    }

    [Fact]
    public void Zoom_steps_divide_down_from_the_maximum()
    {
        // The fixture has a maximum zoom of 20 over 3 levels. Each step down divides by three,
        // giving 20, 6.667 and 2.222, while step 0 and anything below it mean no magnification,
        // which is 1.
        var parameters = Load(WeaponJson.Weapon()).BaseParamsABSelector;

        Assert.Equal(1f, parameters.GetZoom(0));
        Assert.Equal(1f, parameters.GetZoom(-1));
        Assert.Equal(20f / 9f, parameters.GetZoom(1), 4);
        Assert.Equal(20f / 3f, parameters.GetZoom(2), 4);
        Assert.Equal(20f, parameters.GetZoom(3), 4);
    }

    [Fact]
    public void A_stored_reload_of_0_is_the_longest_and_meets_only_the_empty_requirement()
    {
        // A stored 0 reads back as float.MaxValue. Because a shorter reload is better, the longest
        // possible one fails a 2.5 second requirement and passes only against the parameter's
        // default value.
        var parameters = new Params { ReloadTime = 0f };

        Assert.Equal(float.MaxValue, parameters.ReloadTime);
        Assert.True(ParamIsEnough(Param.ReloadTime, parameters.GetParamValue(Param.ReloadTime), GetParamDefaultValue(Param.ReloadTime)));
        Assert.False(ParamIsEnough(Param.ReloadTime, parameters.GetParamValue(Param.ReloadTime), 2.5f));
    }

    /// <summary>
    /// An equal value is enough, as 12 against 12 shows. Only the reload rows turn the comparison
    /// round: 2.0 meets a limit of 2.5 and 3.0 does not.
    /// </summary>
    [Theory]
    [InlineData(Param.ReloadTime, 2.0f, 2.5f, true)]
    [InlineData(Param.ReloadTime, 3.0f, 2.5f, false)]
    [InlineData(Param.Damage, 10.0f, 12.0f, false)]
    [InlineData(Param.Damage, 12.0f, 12.0f, true)]
    [InlineData(Param.Range, 300f, 0f, true)]
    public void ParamIsEnough_treats_a_shorter_reload_as_better_and_the_rest_as_more(Param param, float current, float required, bool enough) =>
        Assert.Equal(enough, ParamIsEnough(param, (object)current, required));

    [Fact]
    public void Parameter_rules_refuse_mixed_or_incomparable_values()
    {
        Assert.True(ParamIsDefault(Param.ClipSize, (object)0));
        Assert.False(ParamIsDefault(Param.Level, (object)0));
        Assert.True(ParamLessIsBetter(Param.ReloadTime));
        Assert.False(ParamLessIsBetter(Param.Damage));
        var error = Assert.Throws<ArgumentException>(() => ParamIsEnough(Param.Damage, new object(), 1f));
        Assert.StartsWith("Current object must implement IComparable", error.Message);
        // Equal numbers are still refused when their types differ: a boxed float can't be compared
        // with a boxed int, so callers must pass both values in the parameter's own type.
        Assert.Throws<ArgumentException>(() => ParamIsEnough(Param.ClipSize, (object)5f, 5));
    }

    /// <summary>
    /// The tolerance lies between the first two rows: a shortfall of 0.004 is accepted and one of
    /// 0.006 is not.
    /// </summary>
    [Theory]
    [InlineData(5.004f, 5.008f, true)]
    [InlineData(5.004f, 5.01f, false)]
    [InlineData(6f, 5f, true)]
    public void IsBetterThan_takes_stability_within_a_small_tolerance(float stability, float required, bool better)
    {
        // The two sets start out equal, so stability alone decides the first result, and equal
        // values elsewhere count as good enough.
        var requirement = new Params { Damage = 50, Range = 100, Stability = required, MaxZoom = 20, ClipSize = 7 };
        var parameters = requirement.Clone();
        parameters.Stability = stability;
        parameters.FireRate = -100; // fire rate and reload time do not count
        parameters.ReloadTime = 99;

        Assert.Equal(better, parameters.IsBetterThan(requirement));
        // One round fewer than the required 7 fails the comparison in every row, whatever the
        // stability.
        parameters.ClipSize = 6;
        Assert.False(parameters.IsBetterThan(requirement));
    }

    [Fact]
    public void DifferenceTo_is_the_other_set_minus_this_one_with_either_silencer()
    {
        var weapon = Load(WeaponJson.Weapon());
        var from = weapon.BaseParamsABSelector;
        var to = from.Clone();
        to.Damage = 65;
        to.ClipSize = 9;
        to.ReloadTime = 1.5f;
        to.Silenced = true;

        var gain = from.DifferenceTo(to);

        // Worked from the base set: 65 - 50 = 15 damage, 9 - 7 = 2 rounds, 1.5 - 2 = -0.5 seconds.
        // The damage multiplier is not subtracted: both sets hold 2, yet the result carries 1.
        Assert.Equal((15f, 2, -0.5f, 0f, true, 1f), (gain.Damage, gain.ClipSize, gain.ReloadTime, gain.Range, gain.Silenced, gain.DamageMultiplier));
        Assert.Empty(gain.PartPrefabs);
    }

    [Fact]
    public void A_clone_has_its_own_part_models()
    {
        var weapon = Load(WeaponJson.Weapon());
        var copy = weapon.BaseParamsABSelector.Clone();

        // The edit goes through the copy's own part object. If Clone shared the part list, this
        // would rename the model in the loaded weapon too.
        copy.FindPart("Scope")!.PrefabName = "Other";

        Assert.Equal("T_Scope", weapon.BaseParamsABSelector.FindPart("Scope")!.PrefabName);
    }

    [Fact]
    public void Every_model_name_is_listed_once_base_models_first()
    {
        // Holds three steps, not one: a repeat of the base model and a new model come first, so
        // the list may grow by T_Scope_Mk2 only.
        var step = """{ "_prefabName": "T_Scope" }, { "_prefabName": "T_Scope_Mk2" }, { "_prefabName": "" }""";
        var weapon = Load(WeaponJson.Weapon($$"""[{ "_name": "Scope", "_uniqueId": "_scope", "_upgrades": [{{step}}] }]"""));

        Assert.Equal(["T_Body", "T_Muzzle", "T_Scope", "T_Silencer", "T_Scope_Mk2"], weapon.AllPartsPrefabsNames);
    }

    [Fact]
    public void The_alternative_data_are_ignored_while_the_evolution_test_is_off()
    {
        // The extra text starts with a comma because the template puts it straight after the parts
        // array with no separator.
        var weapon = Load(WeaponJson.Weapon($"[{WeaponJson.Part("Body", 1)}]",
            extra: $""", "_ABPartsUpgrades": [{WeaponJson.Part("Grip", 2)}]"""));

        Assert.Same(weapon.RawPartsUpgrades, weapon.PartsUpgradesABSelector);
        Assert.NotSame(weapon.ABTestBaseParams, weapon.BaseParamsABSelector);
        Assert.Equal(["Body"], ((UpgradesLevels)weapon.Upgrades).Select(p => p.Key));
    }

    [Theory]
    [InlineData("_baseParams", "Part prefabs is empty")]
    [InlineData("_ABbaseParams", "Part prefabs is empty for weapon name: Test and title: Weapon_Test_Title")]
    public void A_parameter_set_without_part_models_stops_loading_naming_the_weapon(string field, string message)
    {
        // Swaps out just one of the two parameter sets, so the error must come from the named
        // field. The search text has to match the template exactly; otherwise nothing is replaced,
        // the record loads and the test fails for lack of an exception.
        var json = WeaponJson.Weapon().Replace($"\"{field}\": {WeaponJson.BaseParams}", $"\"{field}\": {{ \"_damage\": 1 }}", StringComparison.Ordinal);
        var file = _data.Write("WeaponData", "Test", json);

        var error = Assert.Throws<DataAssetException>(_data.Load);

        Assert.Contains(message, error.Message);
        Assert.Equal(file, error.File);
    }
}
