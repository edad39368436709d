/*
 * Checks how upgrade steps change a weapon's parameters, and how those steps are levelled, priced,
 * bought and saved. Load builds a weapon from part records, made either by Steps from hand-written
 * steps or by WeaponJson.Part from one repeated step. Tests then set levels through
 * weapon.Upgrades, keyed by part name, and read the outcome from UpgradedParams, from the part's
 * own prices or from the saved section. A level counts the steps applied, so 0 is the bare weapon
 * and the number of steps is the maximum.
 */
using Engine.Assets;
using Engine.Core;
using Framework;
using static WeaponData;

namespace Game.Tests.Data;

public sealed class WeaponUpgradesTests : IDisposable
{
    // One step that touches every parameter, so each of the eleven changes shows.
    private const string EveryChange = """
        {
          "_level": 2,
          "_range": { "_scale": 0.1, "_bias": 5 },
          "_fireRate": { "_scale": -0.5, "_bias": 0 },
          "_shotCount": { "_scale": 1, "_bias": 0.5 },
          "_spread": { "_scale": 0, "_bias": -0.25 },
          "_silenced": true,
          "_damage": { "_scale": 0.1, "_bias": 0 },
          "_headshotDamageBonus": { "_scale": 0, "_bias": 2.5 },
          "_stability": { "_scale": 0.2, "_bias": 0 },
          "_clipSize": { "_scale": 0.2, "_bias": 0 },
          "_reloadTime": { "_scale": -0.25, "_bias": 0 },
          "_maxZoom": { "_scale": 0, "_bias": 4 },
          "_zoomLevels": { "_scale": 0, "_bias": 0.99 },
          "_prefabName": "T_Scope_Mk2"
        }
        """;

    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Takes one JSON object per part and keeps their order in the record. The order matters, since
    /// steps are applied part by part and a later part can override an earlier one.
    /// </summary>
    private WeaponData Load(params string[] parts)
    {
        _data.Write("WeaponData", "Test", WeaponJson.Weapon($"[{string.Join(", ", parts)}]"));
        _data.Load();
        return DataFixture.Get<WeaponData>("Test");
    }

    /// <summary>
    /// Unlike WeaponJson.Part, this takes each step as written, so the steps of one part can differ
    /// and can carry prices or model names. The id suffix is an underscore and the part name in
    /// lower case.
    /// </summary>
    private static string Steps(string name, params string[] steps) =>
        $$"""{ "_name": "{{name}}", "_uniqueId": "_{{name.ToLowerInvariant()}}", "_upgrades": [{{string.Join(", ", steps)}}] }""";

    [Fact]
    public void One_step_changes_every_parameter_in_its_own_way()
    {
        var weapon = Load(Steps("Scope", EveryChange));
        // Level 1 applies the part's only step. The step's own level is added to the base level,
        // which is why 1 and 2 give 3 below.
        weapon.Upgrades["Scope"] = 1;

        var p = weapon.UpgradedParams;

        // Worked by hand from the base set: level 1, range 100, fire rate 1, 1 shot, spread 0.5,
        // damage 50 (multiplier 2), head shot 10, stability 5, clip 7, reload 2, zoom 20 in 3 levels.
        Assert.Equal(3, p.Level);
        // The bias is added after scaling: 5 + 1.1 × 100 = 115.
        Assert.Equal(115f, p.Range, 3);
        Assert.Equal(0.5f, p.FireRate, 5);
        Assert.Equal(2, p.ShotCount);            // 0.5 + 2 × 1, truncated
        Assert.Equal(0.25f, p.Spread, 5);
        Assert.True(p.Silenced);
        Assert.Equal(55f, p.Damage, 3);
        Assert.Equal(110f, p.DamageOutput, 3);   // the multiplier stays
        Assert.Equal(12.5f, p.HeadshotDamageBonus, 5);
        Assert.Equal(6f, p.Stability, 5);
        // Stability is normalized against 10, so 6 gives 0.6.
        Assert.Equal(0.6f, p.NormalizedStability, 5);
        Assert.Equal(8, p.ClipSize);             // 8.4 truncated
        Assert.Equal(1.5f, p.ReloadTime, 5);
        Assert.Equal(24f, p.MaxZoom, 5);
        Assert.Equal(3, p.ZoomLevels);           // 3.99 truncated
        Assert.Equal("T_Scope_Mk2", p.FindPart("Scope")!.PrefabName);
        // The step is applied to a copy: the base set must keep its own model name, or later
        // calculations would start from upgraded values.
        Assert.Equal("T_Scope", weapon.BaseParamsABSelector.FindPart("Scope")!.PrefabName);
    }

    /// <summary>
    /// The last row shows the order of the two operations: 3 + (1 - 0.5) × 10 = 8. With both at
    /// zero the value passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 50f, 55f)]
    [InlineData(0f, 0f, 50f, 50f)]
    [InlineData(-0.5f, 3f, 10f, 8f)]
    public void A_scale_and_bias_give_bias_plus_one_plus_scale_times_the_value(float scale, float bias, float value, float expected)
    {
        var pair = new UpgradablePart.Upgrade.ScaleBias();
        pair.SetScale(scale);
        pair.SetBias(bias);

        Assert.Equal(expected, pair.Compute(value), 4);
    }

    /// <summary>
    /// Whole values drop their fraction after the bias is added: 1.2 × 7 = 8.4 gives 8, 10 + 0.99 =
    /// 10.99 gives 10, and 0.5 × 5 = 2.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 7, 8)]
    [InlineData(0f, 0.99f, 10, 10)]
    [InlineData(-0.5f, 0f, 5, 2)]
    public void Whole_parameters_are_truncated_toward_zero(float scale, float bias, int value, int expected)
    {
        var pair = new UpgradablePart.Upgrade.ScaleBias();
        pair.SetScale(scale);
        pair.SetBias(bias);

        Assert.Equal(expected, pair.Compute(value));
    }

    [Fact]
    public void The_last_applied_step_decides_the_silencer_and_a_preview_adds_steps_to_one_part()
    {
        var silencer = Steps("Silencer", """{ "_silenced": true }""");
        var body = WeaponJson.Part("Body", 3, "_damage", 0.1f);
        // The silencer is listed before the body on purpose. A step that doesn't mention the
        // silencer counts as unsilenced, so the body step switches it off again once it is
        // applied.
        var weapon = Load(silencer, body);
        weapon.Upgrades["Silencer"] = 1;

        Assert.True(weapon.UpgradedParams.Silenced);
        weapon.Upgrades["Body"] = 1;
        var upgraded = weapon.UpgradedParams;
        Assert.False(upgraded.Silenced);     // the body step comes later in part order and is unsilenced
        Assert.Equal(55f, upgraded.Damage, 3);
        // The preview adds 2 steps to the 1 already applied, and steps compound: 50 × 1.1 × 1.1 ×
        // 1.1 = 66.55. That is the body's maximum, so MaxedParams gives the same damage.
        Assert.Equal(66.55f, weapon.GetUpgradedParamsForPart("Body", 2).Damage, 2);
        Assert.Equal(66.55f, weapon.MaxedParams.Damage, 2);
        // The silencer has one step and it is already applied, so a further one adds nothing and
        // the damage stays at 55.
        Assert.Equal(55f, weapon.GetUpgradedParamsForPart("Silencer", 1).Damage, 3);
    }

    [Fact]
    public void Levels_clamp_raise_changes_only_when_they_move_and_reach_every_part()
    {
        var weapon = Load(WeaponJson.Part("Body", 3), WeaponJson.Part("Grip", 2, "_stability"));
        var changes = new List<(string, int, int)>();
        weapon.Upgrades.Changed += (name, old, now) => changes.Add((name, old, now));
        var grip = weapon.GetPartUpgrade("Grip")!;
        var gripNotices = 0;
        grip.BuyApplyChanged += () => gripNotices++;

        // Body has 3 steps. -1 clamps to 0, where it already is; 9 clamps to 3 and is the one real
        // move; setting 3 again changes nothing. Hence a single change from 0 to 3.
        weapon.Upgrades["Body"] = -1;
        weapon.Upgrades["Body"] = 9;
        weapon.Upgrades["Body"] = 3;

        Assert.Equal([("Body", 0, 3)], changes);
        // Only Body moved, yet Grip is notified as well, so listeners on one part also hear about
        // changes to its neighbours.
        Assert.Equal(1, gripNotices);
        Assert.Equal(3, weapon.TotalUpgrades);
        Assert.True(weapon.Upgrades.IsMaxedOut("Body"));
        Assert.False(weapon.Upgrades.IsAllMaxedOut);
        // Grip stands at 0 of 2, so asking for 3 steps overshoots by 1, which comes back through
        // the ref argument.
        var exceeded = 0;
        Assert.False(weapon.Upgrades.CanUpgrade("Grip", 3, ref exceeded));
        Assert.Equal(1, exceeded);
        // Setting a level out of range is clamped, but naming a part the weapon does not have
        // throws.
        Assert.Throws<KeyNotFoundException>(() => weapon.Upgrades["Scope"]);
    }

    [Fact]
    public void A_part_sells_its_next_step_only_on_an_owned_weapon_and_nothing_once_maxed()
    {
        var step = """{ "_level": 1, "_storeInfo": { "_softCurrencyCost": 400, "_hardCurrencyCost": 4, "_deliveryTime": { "_minutes": 10 } } }""";
        var weapon = Load(Steps("Body", step));
        var body = weapon.GetPartUpgrade("Body")!;

        Assert.False(body.CanBuyApply(1));
        // Owning the weapon is what opens the sale of its parts; the step itself is unchanged from
        // the refusal above.
        weapon.Amount = 1;
        Assert.True(body.CanBuyApply(1));
        Assert.Equal((400, 4, TimeSpan.FromMinutes(10)), (body.SoftCurrencyCost, body.HardCurrencyCost, body.DeliveryTime));

        body.BuyApply(1);

        Assert.Null(body.NextUpgrade);
        // With no next step left, prices read as null and the delivery time as zero, so callers
        // must handle a missing price on a maxed part.
        Assert.Equal((null, null, TimeSpan.Zero, false), (body.SoftCurrencyCost, body.HardCurrencyCost, body.DeliveryTime, body.CanBuyApply(1)));
        // Still true after the timed step has been bought, so this looks at all the steps and not
        // just at those left to buy.
        Assert.True(weapon.HasAnyUpgradeWithDeliveryTime);
    }

    // Without a player the weapon's tiers are not reached, so only timed steps, silencer steps and
    // weapons spanning tiers sell for hard currency.
    [Theory]
    [InlineData("Body", 0, "1", null)]
    [InlineData("Body", 5, "1", 4)]
    [InlineData("Body", 0, "2-3", 4)]
    [InlineData("Silencer", 0, "1", 4)]
    public void Step_hard_prices_follow_the_timing_and_tier_rules(string part, int minutes, string tier, int? hard)
    {
        // The stored hard price is 4 in every row, so a null result can only come from the selling
        // rules.
        var step = $$"""{ "_storeInfo": { "_hardCurrencyCost": 4, "_deliveryTime": { "_minutes": {{minutes}} } } }""";
        _data.Write("WeaponData", "Test", WeaponJson.Weapon($"[{Steps(part, step)}]", tier: tier));
        _data.Load();

        Assert.Equal(hard, DataFixture.Get<WeaponData>("Test").GetPartUpgrade(part)!.HardCurrencyCost);
    }

    [Fact]
    public void A_silencer_step_costs_at_least_1_under_a_developer_discount()
    {
        // The controller supplies the price multipliers, so it is set up before any price is read.
        // A silencer is used because its hard price shows without a delivery time or a tier range.
        var controller = new SceneObject("TestController").AddComponent<TestController>();
        controller.weaponBuyCostByHardMul = 0.1f;
        controller.weaponBuyCostBySoftMul = 0.5f;
        var weapon = Load(Steps("Silencer", """{ "_storeInfo": { "_hardCurrencyCost": 5, "_softCurrencyCost": 301 } }"""));

        var silencer = weapon.GetPartUpgrade("Silencer")!;

        // 5 × 0.1 = 0.5 is raised to the minimum of 1, while 301 × 0.5 = 150.5 loses its half.
        Assert.Equal((1, 150), (silencer.HardCurrencyCost, silencer.SoftCurrencyCost));
    }

    [Fact]
    public void A_part_id_is_the_weapons_plus_its_suffix_and_an_empty_suffix_is_refused()
    {
        var weapon = Load(WeaponJson.Part("Body", 1), """{ "_name": "Grip", "_uniqueId": "", "_upgrades": [] }""");

        // The id joins the weapon's stored id and the part's suffix, whereas the name joins the
        // record's name, Test, and the part name.
        Assert.Equal("test_weapon_body", weapon.GetPartUpgrade("Body")!.UniqueId);
        Assert.Equal("TestBody", weapon.GetPartUpgrade("Body")!.Name);
        Assert.Equal(ItemID.Grip, weapon.GetPartUpgrade("Grip")!.PartNameID);
        // The refusal comes when the id is read, not at load: the weapon has loaded and the part's
        // other properties already work.
        var error = Assert.Throws<ArgumentException>(() => weapon.GetPartUpgrade("Grip")!.UniqueId);
        Assert.StartsWith("Invalid Upgrade UniqueId: TestGrip ", error.Message);
    }

    [Fact]
    public void Two_parts_of_one_name_stop_loading()
    {
        // Levels are looked up by part name, so names must be unique within a weapon. The load
        // fails with an error that mentions the repeated name.
        _data.Write("WeaponData", "Test", WeaponJson.Weapon($"[{WeaponJson.Part("Body", 1)}, {WeaponJson.Part("Body", 2)}]"));

        Assert.Contains("Body", Assert.Throws<DataAssetException>(_data.Load).Message);
    }

    [Fact]
    public void Maximizing_leaves_the_silencer_and_the_first_ownership_resets_every_part()
    {
        var weapon = Load(WeaponJson.Part("Body", 3), WeaponJson.Part("Silencer", 1, "_range"));
        weapon.MaximizeUpgrades();
        Assert.Equal((3, 0), (weapon.Upgrades["Body"], weapon.Upgrades["Silencer"]));
        // MaximizeUpgrades skipped the silencer, so it is raised by hand to make its reset by the
        // purchase visible.
        weapon.Upgrades["Silencer"] = 1;
        var notices = 0;
        weapon.BuyApplyChanged += () => notices++;

        Assert.True(weapon.CanBuyApply(1));
        weapon.BuyApply(1);

        // The first purchase sets both parts back to 0, yet the weapon raises one notice for the
        // whole change.
        Assert.Equal((1, 0, 0, 1), (weapon.Amount, weapon.Upgrades["Body"], weapon.Upgrades["Silencer"], notices));
        Assert.False(weapon.CanBuyApply(1));
        weapon.Upgrades["Body"] = 2;
        // The weapon is already owned, so this second call must leave the levels alone; only the
        // step from none to one resets them.
        weapon.BuyApply(1);
        Assert.Equal(2, weapon.Upgrades["Body"]);
    }

    [Fact]
    public void Saved_levels_load_clamped_without_events_and_unknown_parts_are_skipped()
    {
        var weapon = Load(WeaponJson.Part("Body", 3), WeaponJson.Part("Grip", 2, "_stability"));
        var changes = 0;
        weapon.Upgrades.Changed += (_, _, _) => changes++;
        var document = new SaveDocument();

        // Body is saved above its 3 steps and is clamped to 3, Grip is in range, and Stock is not
        // a part of this weapon. No Changed event is raised, so listeners must read the levels
        // themselves after a load.
        weapon.Load(new SaveObject { ["Amount"] = 1, ["UpgradeLevels"] = new SaveObject { ["Body"] = 7, ["Grip"] = 1, ["Stock"] = 2 } }, document);

        Assert.Equal((3, 1, 0), (weapon.Upgrades["Body"], weapon.Upgrades["Grip"], changes));
        var saved = (SaveObject)weapon.Save(document);
        // The comparison covers order as well as names, so adding or moving a saved entry breaks
        // it.
        Assert.Equal(["Amount", "AmountByLong", "UpgradeLevels", "WatchVideo_hasWatchVideo", "WatchVideo_hasWatchVideoTimes"], saved.Select(e => e.Key));
        // Only the weapon's own parts are written, so the unknown Stock entry is gone after the
        // next save.
        Assert.Equal(["Body", "Grip"], ((SaveObject)saved["UpgradeLevels"]!).Select(e => e.Key));
    }
}
