/*
 * Checks the widgets of the alternative interface below the level of panels: the weapon card with
 * its rows and comparers, and the region pages with their pins. The tests write straight into the
 * widgets' public lists, call the method that rebuilds them (UpdateUI, SetInit or LayoutPages) and
 * inspect the resulting scene objects. Most of the checks concern reuse: existing rows and pages
 * are kept, missing ones are copied, and surplus pins are switched off instead of removed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.CanvasUI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The alternative interface's weapon card and map pages: made once, rows and comparers grown from their lists, pages and pins copied and hidden as the lists say.</summary>
public sealed class AltMenusWidgetTests : IDisposable
{
    private readonly AltMenusFixture _alt = new();

    public void Dispose() => _alt.Dispose();

    /// <summary>
    /// Inactive cards are included, so a second hidden copy would be found too.
    /// </summary>
    private static List<UWeaponInfo> Cards => [.. EngineObject.FindObjectsOfType<UWeaponInfo>(includeInactive: true)];

    [Fact]
    public void The_weapon_card_is_made_once_and_a_second_refresh_keeps_its_rows()
    {
        var card = UWeaponInfo.instance!;
        Assert.Same(card, UWeaponInfo.instance);
        Assert.Single(Cards);

        card.SceneObject.SetActive(true);
        card.UpdateUI();
        var rows = card.weaponParamList.Select(r => r.weaponInfoParam).ToList();
        // The second refresh runs in a different mode, so the texts may change while the row
        // objects must remain the same ones in the same order.
        card.ShowMaxUpgrades = true;
        card.UpdateUI();

        Assert.Equal(rows, card.weaponParamList.Select(r => r.weaponInfoParam));
        Assert.All(rows, Assert.NotNull);
        // The template row and one row per record, nothing more.
        Assert.Equal(card.weaponParamList.Count + 1, card.SceneObject.GetComponentsInChildren<UWeaponInfoParam>(includeInactive: true).Length);
        Assert.Contains("▸", rows[0]!._parameterLabel!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Three_records_give_three_demand_rows_in_record_order()
    {
        var demands = UWeaponInfo.instance!._recommended!;
        WeaponData.Param[] order = [WeaponData.Param.ClipSize, WeaponData.Param.Damage, WeaponData.Param.Range];
        var records = order.Select(p => new UWeaponInfo.WeaponParamShow { paramType = p }).ToList();
        // Cut down to one comparer, so three records force SetInit to grow the list by two. The
        // call needs at least one comparer to be there already, as RemoveRange throws on an empty
        // list.
        demands.weaponInfoParamComparers.RemoveRange(1, demands.weaponInfoParamComparers.Count - 1);

        demands.SetInit(records);

        Assert.Equal(order, demands.weaponInfoParamComparers.Select(c => c.ParamType));
        // Three distinct contexts, each the comparer's own scene object, rule out copies that
        // still point at the one they were copied from.
        Assert.Equal(3, demands.weaponInfoParamComparers.Select(c => c.context).Distinct().Count());
        Assert.All(demands.weaponInfoParamComparers, c => Assert.Same(c.SceneObject, c.context));
    }

    [Fact]
    public void Map_entries_without_a_page_or_short_of_pins_get_copies_and_surplus_pins_hide()
    {
        _alt.Tap(PanelHome.PanelName, "StartButton");
        _alt.Tap(PanelHub.PanelName, "StartButton");
        var map = AltMenusFixture.Panel<PanelMissionsMap>(PanelMissionsMap.PanelName);
        var first = map.regionItemUIConfigs[0].regionItemUI!;
        var content = first.Transform.Parent!;
        // The last two children of the content are not region pages. Their names are kept to prove
        // that a new page goes in before them and leaves them at the end.
        var closing = content.Children.Skip(content.ChildCount - 2).Select(t => t.SceneObject.Name).ToList();

        static MissionPinUIConfig Pin(MissionType kind, int index, float x) => new() { missionType = kind, repetitionIndex = index, localPostion = new Vector3(x, 0f, 0f) };
        map.regionItemUIConfigs[0].missionPinUIList = [Pin(MissionType.Main, 0, 10f), Pin(MissionType.Firefight, 1, 20f)];
        var sevenPins = Enum.GetValues<MissionType>().Take(7).Select((kind, i) => Pin(kind, 2, i * 30f)).ToList();
        // This entry has pins but no page, so LayoutPages has to make one. Its seven pins exceed
        // the five a page starts with, so pins must be copied as well.
        map.regionItemUIConfigs[1] = new RegionItemUIConfig { missionPinUIList = sevenPins };
        map.LayoutPages();

        var second = map.regionItemUIConfigs[1].regionItemUI!;
        Assert.NotSame(first, second);
        Assert.Same(InGame.User.Regions[1], second.Data);
        Assert.Equal(closing, content.Children.Skip(content.ChildCount - 2).Select(t => t.SceneObject.Name));
        // With n children the closing pair sits at n - 2 and n - 1, so the new page belongs at n -
        // 3.
        Assert.Equal(content.ChildCount - 3, second.Transform.GetSiblingIndex());

        var firstPins = first.Pins;
        // Two records against five pins: the first two are used and the other three stay in the
        // list, switched off.
        Assert.Equal([true, true, false, false, false], firstPins.Select(p => p.SceneObject.ActiveSelf));
        // Mission kinds are turned into level types: Main becomes Normal and Firefight becomes
        // Repetition, with the index passed through.
        Assert.Equal([(LevelData.Type.Normal, 0), (LevelData.Type.Repetition, 1)], firstPins.Take(2).Select(p => (p.Type, p.RepetitionIndex)));
        Assert.Equal(new Vector2(20f, 0f), firstPins[1].GetComponent<RectTransform>()!.AnchoredPosition);

        var secondPins = second.Pins;
        Assert.Equal(7, secondPins.Count(p => p.SceneObject.ActiveSelf));
        Assert.Equal([LevelData.Type.Normal, LevelData.Type.Special, LevelData.Type.Daily, LevelData.Type.Repetition], secondPins.Take(4).Select(p => p.Type));
    }
}
