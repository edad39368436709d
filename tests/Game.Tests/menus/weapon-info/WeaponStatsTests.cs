/*
 * Checks the rows of a weapon's stats panel and the grid that sorts them, using widgets assembled
 * by hand in bare scene objects. Row creates a named object with one component under a parent;
 * ParamRow and CategoryRow build on it and fill in the fields a row needs. Params makes a stat set
 * in which one chosen value matters. The tests pass such sets to SetParams or UpdateInfoGrid and
 * then read back status, active objects, texts and colours. A booted game per test supplies the
 * shipped weapons and is disposed of afterwards.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The stats rows and the requirement grid, on the shipped rifles.</summary>
public sealed class WeaponStatsTests : IDisposable
{
    /// <summary>
    /// Four different colours, so a label's colour alone tells which outcome the row chose.
    /// ParamRow gives them to the row and the Demands table expects them back.
    /// </summary>
    private static readonly Color _ok = new(0f, 1f, 0f);
    private static readonly Color _okUpgrade = new(0f, 0f, 1f);
    private static readonly Color _recommended = new(1f, 1f, 0f);
    private static readonly Color _required = new(1f, 0f, 0f);

    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Columns: parameter, current value, value after the upgrade or null, demand, whether the
    /// demand blocks, then the expected status, icon and colour. Damage 70 against 80 passes in the
    /// upgrade colour when the upgrade gives 85, but not when it gives 75. An unmet demand has
    /// status 0 when it only advises and 1 when it blocks. A demand of 0 hides the row and leaves
    /// the status at -1.
    /// </summary>
    public static TheoryData<WeaponData.Param, float, float?, float, bool, int, string?, Color?> Demands => new()
    {
        { WeaponData.Param.Damage, 100f, null, 80f, false, -1, "Ok", _ok },
        { WeaponData.Param.Damage, 70f, 85f, 80f, false, -1, "Ok", _okUpgrade },
        { WeaponData.Param.Damage, 70f, 75f, 80f, false, 0, "Recommended", _recommended },
        { WeaponData.Param.Damage, 70f, null, 80f, true, 1, "Required", _required },
        { WeaponData.Param.ReloadTime, 3f, null, 1f, true, -1, "Ok", _ok },
        { WeaponData.Param.Range, 100f, null, 0f, true, -1, null, null },
        { WeaponData.Param.ReloadTime, 3f, null, 0f, true, -1, null, null },
    };

    [Theory]
    [MemberData(nameof(Demands))]
    public void A_demand_row_is_met_met_through_the_upgrade_recommended_required_or_hidden_when_nothing_is_asked(
        WeaponData.Param param, float current, float? upgraded, float required, bool block, int status, string? icon, Color? color)
    {
        var row = ParamRow("Row", new SceneObject("Rows").Transform, param);

        row.SetParams(Params(param, current), Params(param, required), block, upgraded is { } u ? Params(param, u) : null);

        Assert.Equal(icon is not null, row.SceneObject.ActiveSelf);
        Assert.Equal(status, row.Status);
        // A hidden row ends here, because its icon and label colour have no expected value.
        if (icon is null) return;
        // Single throws unless exactly one child besides the label is active, so this also proves
        // that the other two icons are off.
        Assert.Equal(icon, row.SceneObject.Transform.Children.Single(c => c.SceneObject.ActiveSelf && c.SceneObject.Name != "Label").SceneObject.Name);
        Assert.Equal(color, row._parameterLabel!.Color);
    }

    [Fact]
    public void An_unmet_tier_sorts_first_then_unmet_parameters_then_met_categories_with_separators_only_between_categories()
    {
        var falcon = InGame.Weapon("Falcon");
        // The tier row can only count as unmet while the rifle's tier is locked, so that
        // precondition is checked first.
        Assert.False(falcon.IsTierUsable);
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        grid.Sorting = ChildSorting.Custom;
        var recommended = grid.SceneObject.AddComponent<WeaponInfoRecommended>();
        // Rows are added as categories, then Damage, then Tier, which differs from the expected
        // order, so leaving them in creation order would fail the test.
        var categories = new[] { WeaponData.Category.SniperRifle, WeaponData.Category.AssaultRifle, WeaponData.Category.Pistol }
            .Select(c => CategoryRow(grid.Transform, c)).ToList();
        var damage = ParamRow("Damage", grid.Transform, WeaponData.Param.Damage);
        var tier = Row<WeaponTierComparer>("Tier", grid.Transform);

        // The damage demand of 1000 is there to stay unmet, and only two of the three category
        // rows are asked for.
        recommended.UpdateInfoGrid(falcon.UpgradedParams, Params(WeaponData.Param.Damage, 1000f),
            [WeaponData.Category.SniperRifle, WeaponData.Category.AssaultRifle], null, falcon, blockProgress: true, shouldShowMaxTier: true, maxTier: 1);

        // Five rows sit under the grid but four are listed: the pistol row is switched off because
        // its category was not asked for.
        Assert.Equal(["Tier", "Damage", "SniperRifle", "AssaultRifle"], grid.GetChildList().Select(t => t.SceneObject.Name));
        Assert.False(categories[2].SceneObject.ActiveSelf);
        // The separator follows a category only when another one comes after it: on for
        // SniperRifle, off for AssaultRifle.
        Assert.Equal([true, false], categories.Take(2).Select(c => c._orObject!.ActiveSelf));
        Assert.All(categories, c => Assert.Equal(-1, c.Status));
        Assert.Equal(1, tier.Status);
    }

    [Fact]
    public void A_reload_row_trades_its_bars_for_an_upgrade_and_a_maxed_weapon_keeps_its_full_upgrade_bar_empty()
    {
        var row = Row<WeaponInfoParam>("Reload", new SceneObject("Panel").Transform);
        (row._paramType, row._parameterText, row._parameterMaxedText) = (WeaponData.Param.ReloadTime, "{0:0.0}s", "{0} of {1}");
        (row._progressMinValue, row._progressMaxValue) = (1f, 4f);
        row._parameterLabel = Row<Label>("Label", row.Transform);
        row._upgradeParamLabel = Row<Label>("Gain", row.Transform);
        (row._parameterProgress, row._upgradeParamProgress, row._maxedParamProgress) =
            (Row<ProgressBar>("Now", row.Transform), Row<ProgressBar>("Next", row.Transform), Row<ProgressBar>("Max", row.Transform));
        var current = Params(WeaponData.Param.ReloadTime, 3f);

        // The third set is the current one itself, so the weapon already stands at its maximum
        // while an upgrade to 2 seconds is still passed in.
        row.SetParams(current, Params(WeaponData.Param.ReloadTime, 2f), current);

        Assert.Equal(0.25f, row._parameterProgress.Value, 0.001f);
        Assert.Equal(0.5f, row._upgradeParamProgress.Value, 0.001f);
        Assert.Equal(0f, row._maxedParamProgress.Value);
        // The gain is the upgraded value minus the current one, 2 - 3 = -1, so a faster reload
        // reads as a negative number.
        Assert.Equal("-1.0s", row._upgradeParamLabel.Text);
        // Each value is first written with the "{0:0.0}s" format, and the two results then fill
        // "{0} of {1}".
        Assert.Equal("3.0s of 3.0s", row._parameterLabel.Text);

        // The same row is used again, to show that a missing upgrade clears the gain label and the
        // bar that the first call had filled.
        row.SetParams(current, null, null);
        Assert.False(row._upgradeParamLabel.SceneObject.ActiveSelf);
        Assert.Equal(0f, row._upgradeParamProgress.Value);
    }

    private static WeaponData.Params Params(WeaponData.Param param, float value)
    {
        // Each set starts with a reload time of 2.5, which only the ReloadTime case overwrites. A
        // parameter without a case here would return the set unchanged.
        var p = new WeaponData.Params { ReloadTime = 2.5f };
        switch (param)
        {
            case WeaponData.Param.Damage: p.Damage = value; break;
            case WeaponData.Param.Range: p.Range = value; break;
            case WeaponData.Param.ReloadTime: p.ReloadTime = value; break;
        }
        return p;
    }

    /// <summary>
    /// The object gets its parent before the component is added, so whatever the component does on
    /// being added already finds the hierarchy in place.
    /// </summary>
    private static T Row<T>(string name, Transform parent) where T : Component
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The icons carry the names that the Demands table expects, and the label is called "Label" so
    /// that the test can leave it out when it looks for the visible icon.
    /// </summary>
    private static WeaponInfoParamComparer ParamRow(string name, Transform parent, WeaponData.Param param)
    {
        var row = Row<WeaponInfoParamComparer>(name, parent);
        row._paramType = param;
        (row._okIcon, row._recommendedIcon, row._requiredIcon) = (new SceneObject("Ok"), new SceneObject("Recommended"), new SceneObject("Required"));
        foreach (var icon in new[] { row._okIcon, row._recommendedIcon, row._requiredIcon }) icon.Transform.SetParent(row.Transform, false);
        row._parameterLabel = Row<Label>("Label", row.Transform);
        (row._okColor, row._okUpgradeColor, row._recommendedColor, row._requiredColor) = (_ok, _okUpgrade, _recommended, _required);
        return row;
    }

    /// <summary>
    /// The object takes the category's name, which the sorting test compares. The separator has no
    /// parent, so only its own active flag can be read.
    /// </summary>
    private static WeaponInfoComparer CategoryRow(Transform parent, WeaponData.Category category)
    {
        var row = Row<WeaponInfoComparer>(category.ToString(), parent);
        row._category = category;
        row._orObject = new SceneObject("Or");
        return row;
    }
}
