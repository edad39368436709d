/*
 * Checks how UDataManager turns JSON tables into typed rows and finds them again, and how
 * UGameDataManager keeps its keyed values. A test adds table texts to its TableResources, which
 * are asked before the shipped resources, and then looks rows up by id or column. Tables a test
 * does not write can still come from the shipped content. xUnit makes a new instance of the class
 * for each test, so the host and the added texts are not shared.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>The JSON row tables under "CFG": parsing, failures that drop one table, and look-ups.</summary>
public sealed class JsonTablesTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Must stay below the host: initialisers run in order, and TableResources notes the current
    /// host when it is made.
    /// </summary>
    private readonly TableResources _tables = new();

    public void Dispose()
    {
        Engine.Assets.DataAssets.Unload();
        // Goes before the host, because TableResources takes its provider away only while the host
        // it was made under is current.
        _tables.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Columns_fill_by_type_with_increments_raw_lists_and_bools_true_only_for_one()
    {
        _tables.Add("CFG/UDataRole", """
            [
              { "id": 1001, "name": "scout", "attack": "12&3", "hp": "40&5&9", "speed": 1.5, "skillBox": "" },
              { "id": 1002, "name": "gunner", "attack": 7, "skillBox": "2001,x,2003", "dataType": "UDataRole" }
            ]
            """);
        _tables.Add("CFG/UDataBuff", """
            [ { "id": 3000, "isRemove": 0 }, { "id": 3001, "isRemove": 1 }, { "id": 3002, "isRemove": "2" } ]
            """);

        var scout = UDataManager.GetValueById<UDataRole>(1001)!;
        // In "12&3" the first piece is the value and the second its increment; "40&5&9" gives 40
        // and 5, and the third piece is ignored.
        Assert.Equal((12f, 3f, 40, 5, 1.5f), (scout.attack, scout.attackInc, scout.hp, scout.hpInc, scout.speed));
        // An empty list cell gives a single 0 instead of an empty list, and a piece that is no
        // number becomes 0 in its place, so "2001,x,2003" keeps three entries.
        Assert.Equal([0], scout.skillBox);
        Assert.Equal([2001, 0, 2003], UDataManager.GetValueById<UDataRole>(1002)!.skillBox);
        Assert.Equal([false, true, false], new[] { 3000, 3001, 3002 }.Select(id => UDataManager.GetValueById<UDataBuff>(id)!.isRemove));
        Assert.Equal(UDataType.UDataRole, UDataUtils.GetDataType(UDataManager.GetValueById(1002)));
        // The kind comes from the row's dataType column and not from its class: scout has no such
        // column and stays Undefined although it is a UDataRole.
        Assert.Equal(UDataType.Undefined, UDataUtils.GetDataType(scout));
    }

    [Fact]
    public void Column_texts_are_written_in_the_invariant_culture_for_look_ups()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a column text made in the current culture would be
        // "0,5" and the search for "0.5" would miss row 4001.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            _tables.Add("CFG/UDataEquip", """[ { "id": 4000, "attack": "2.5" }, { "id": 4001, "attack": "0.5" } ]""");
            Assert.Equal([4001], UDataManager.Find<UDataEquip>(UDataEquip.ATTACK, "0.5").Select(r => r.id));
            Assert.Equal(0.5f, UDataManager.GetValueById<UDataEquip>(4001)!.attack);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The cases break in turn: an increment mark with nothing after it, a row without skillBox (an
    /// empty one is accepted), an object where the array of rows belongs, and an id that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""[ { "id": 1001, "attack": "5&", "skillBox": "1" } ]""")]
    [InlineData("""[ { "id": 1001, "name": "no skills" } ]""")]
    [InlineData("""{ "id": 1001 }""")]
    [InlineData("""[ { "id": "x", "skillBox": "1" } ]""")]
    public void A_broken_table_is_dropped_alone_with_two_log_lines(string json)
    {
        _tables.Add("CFG/UDataRole", json);
        _tables.Add("CFG/UDataShop", """[ { "id": 5000, "price": 30, "goodsId": "501,502" } ]""");
        // Opened before the first look-up, since the tables are parsed then and not when they are
        // added.
        using var capture = Log.Capture();

        Assert.Null(UDataManager.GetValueById<UDataRole>(1001));
        Assert.False(UDataManager.Datas.ContainsKey(nameof(UDataRole)));
        Assert.Equal(2, capture.Messages(LogLevel.Error).Count(m => m.StartsWith("解析配置文件 UDataRole出错 => ", StringComparison.Ordinal)));
        Assert.Equal([501, 502], UDataManager.GetValueById<UDataShop>(5000)!.goodsId);
        // The test wrote no item table, so this row shows that the shipped tables survive the
        // broken one.
        Assert.NotNull(UDataManager.GetValueById<UDataItem>(2));
    }

    [Fact]
    public void A_class_without_a_table_reaches_the_first_table_of_a_subclass()
    {
        UDataRowTypes.Register<UDataTestGear>();
        _tables.Add("CFG/UDataTestGear", """[ { "id": 4100, "name": "scope cover", "level": 2 } ]""");
        _tables.Add("CFG/Unregistered", """[ { "id": 4100 } ]""");

        Assert.IsType<UDataTestGear>(UDataManager.GetValueById<UDataEquip>(4100));
        // The look-up remembers which table it settled on for the base class. Find does not follow
        // that entry, so it gives no rows for UDataEquip below.
        Assert.Equal(nameof(UDataTestGear), UDataManager.Types_Cache[typeof(UDataEquip)]);
        Assert.False(UDataManager.Datas.ContainsKey("Unregistered"));
        Assert.Empty(UDataManager.Find<UDataEquip>("", ""));
    }

    [Fact]
    public void Find_with_an_empty_column_gives_every_row_in_file_order()
    {
        // The ids are out of order on purpose: a result sorted by id would start with 2000 and
        // fail.
        _tables.Add("CFG/UDataSkill", """[ { "id": 2002, "cd": 3 }, { "id": 2000, "cd": 1 }, { "id": 2001, "cd": 3 } ]""");

        Assert.Equal([2002, 2000, 2001], UDataManager.Find<UDataSkill>("", "").Select(r => r.id));
        Assert.Equal([2002, 2001], UDataManager.Find<UDataSkill>(UDataSkill.CD, "3").Select(r => r.id));
        Assert.Empty(UDataManager.Find<UDataShop>("", ""));
    }

    [Fact]
    public void The_shipped_item_rows_name_the_currencies_energies_and_every_weapon()
    {
        GameDataAssets.EnsureLoaded();
        var ids = UDataManager.Find<UDataItem>("", "").Select(r => r.id).ToHashSet();
        // The tournament's counters never reach the platform's item table.
        var used = Engine.Assets.DataAssets.All<ItemData>().Where(i => i is not TournamentItemData).Select(i => (int)i.itemID).Where(id => id < 1000);

        Assert.All(used, id => Assert.Contains(id, ids));
        Assert.All(UDataManager.Find<UDataItem>("", ""), row =>
            Assert.True(row.name.Length > 0 && row.icon.Length > 0 && row.describe.Length > 0, row.id.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Keyed_game_values_hide_their_offset_raise_changes_and_clear_per_game()
    {
        var changed = new List<int>();
        OnEvent handler = (_, evt) => changed.Add(((UGameDataChanedEvent)evt).dataId);
        UGameDataManager.addListener(7, handler);

        Assert.Equal(-1, UGameDataManager.getVali(7));
        UGameDataManager.setVal(7, 40);
        UGameDataManager.addVal(7, 2);
        UGameDataManager.setVal(7, 2, 0.1f);
        UGameDataManager.setVal(1500, "run");
        Assert.Equal(42, UGameDataManager.getVali(7));
        Assert.Equal(0.1f, UGameDataManager.getValf(7));
        Assert.Equal(3, UGameDataManager.GetData(7, false)!.list.Count);
        // One event for each of the three writes to key 7 (set, add, set); the write to 1500 does
        // not reach this listener.
        Assert.Equal([7, 7, 7], changed);

        // Starting a game empties the text under 1500 but leaves key 7 at 42.
        UGameDataManager.OnStartGame();
        Assert.Equal("", UGameDataManager.getValstr(1500));
        Assert.Equal(42, UGameDataManager.getVali(7));
        UGameDataManager.removeListener(7, handler);
        UGameDataManager.setVal(7, 1);
        Assert.Equal(3, changed.Count);
    }

    /// <summary>
    /// Its table is found by the simple class name, so a new name here needs the same change in the
    /// "CFG/UDataTestGear" path.
    /// </summary>
    public sealed class UDataTestGear : UDataEquip;
}
