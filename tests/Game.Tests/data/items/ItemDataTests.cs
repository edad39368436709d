/*
 * Checks how items keep their amounts: clamping to the cap, change events, saving and loading, the
 * member pack's bonus and the owned filter. Item definitions are written as JSON through the data
 * fixture and then loaded, so each test must write its items before calling Load and fetch them
 * afterwards. LoadEnergy does this for the common case and also records each change event. Reload
 * unloads and loads the same definitions again, which clears the amounts held in memory.
 */
using Engine.Assets;
using Engine.Storage;
using Framework;

namespace Game.Tests.Data;

public sealed class ItemDataTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The name serves as file name, unique id and part of the title, while itemId alone decides
    /// which kind of item it is. The definition takes effect only at the next Load.
    /// </summary>
    private void Counter(string name, string itemId, int cap) =>
        _data.Write("GenericItemData", name, $$"""{ "_uniqueId": "{{name}}", "_itemID": "{{itemId}}", "_maxQuantity": {{cap}}, "_title": "Item_{{name}}" }""");

    private (GenericItemData Energy, List<(int Old, int New)> Changes) LoadEnergy(int cap = 30)
    {
        Counter("Energy", "Energy", cap);
        _data.Load();
        var energy = DataFixture.Get<GenericItemData>("Energy");
        var changes = new List<(int, int)>();
        // Subscribed after loading, so the list holds only the changes that the test itself
        // causes.
        energy.AmountChanged += (old, now) => changes.Add((old, now));
        return (energy, changes);
    }

    [Theory]
    [InlineData(-5, 0, false)]
    [InlineData(12, 12, true)]
    [InlineData(31, 30, true)]
    [InlineData(0, 0, false)]
    public void Setting_the_amount_clamps_it_and_raises_a_change_only_when_it_moves(int value, int stored, bool raised)
    {
        var (energy, changes) = LoadEnergy();

        energy.Amount = value;

        Assert.Equal(stored, energy.Amount);
        // The amount starts at 0. Setting -5 clamps to 0, which is no move and raises nothing,
        // while 31 clamps to 30 and raises (0, 30) with the clamped value, not the requested one.
        Assert.Equal(raised ? [(0, stored)] : [], changes);
    }

    [Fact]
    public void Subscribers_see_the_new_amount_already_stored()
    {
        var (energy, _) = LoadEnergy();
        var seen = -1;
        // Reads the amount back from inside the handler, which fails if the event is raised before
        // the value is stored.
        energy.AmountChanged += (_, _) => seen = energy.Amount;

        energy.Amount = 7;

        Assert.Equal(7, seen);
        Assert.Equal("Item_Energy", energy.RawTitle);
        Assert.Equal(ItemID.Energy, energy.itemID);
    }

    [Fact]
    public void A_weapon_set_to_3_from_0_stores_1_and_raises_one_change()
    {
        _data.Write("WeaponData", "Test", WeaponJson.Weapon());
        _data.Load();
        var weapon = DataFixture.Get<WeaponData>("Test");
        var changes = new List<(int, int)>();
        weapon.AmountChanged += (old, now) => changes.Add((old, now));

        weapon.Amount = 3;

        Assert.Equal(1, weapon.Amount);
        Assert.Equal([(0, 1)], changes);
        Assert.True(weapon.IsMaxedOut);
    }

    [Theory]
    [InlineData(30, 1, false, 1)]
    [InlineData(30, 0, true, 0)]
    [InlineData(28, 5, false, 3)]
    [InlineData(10, -20, true, 0)]
    public void CanAdd_reports_how_far_an_addition_would_pass_the_cap(int amount, int add, bool can, int exceeded)
    {
        var (energy, _) = LoadEnergy();
        energy.Amount = amount;
        // Starts at -1, a value no case expects, so an expected 0 proves that CanAdd wrote it.
        // With 28 held, adding 5 makes 33, which is 3 over the cap of 30. Adding -20 to 10 is
        // allowed, since only the upper limit is checked.
        var over = -1;

        Assert.Equal(can, energy.CanAdd(add, ref over));
        Assert.Equal(exceeded, over);
        Assert.Equal(can, energy.CanAdd(add));
    }

    [Fact]
    public void Loading_clamps_without_events_and_ignores_anything_but_an_object()
    {
        var (energy, changes) = LoadEnergy();
        var document = new SaveDocument();

        // The cap applies to Amount, so 99 becomes 30, but not to AmountByLong, which keeps its
        // full value.
        energy.Load(new SaveObject { ["Amount"] = 99, ["AmountByLong"] = 5_000_000_000L }, document);
        Assert.Equal((30, 5_000_000_000L), (energy.Amount, energy.AmountByLong));

        // A section that is not an object, or is null, leaves the item as it was.
        energy.Load(new SaveString("12"), document);
        energy.Load(null, document);
        Assert.Equal(30, energy.Amount);

        // In a valid section a missing key is not skipped: AmountByLong goes back to 0.
        energy.Load(new SaveObject { ["Amount"] = 4 }, document);
        Assert.Equal((4, 0L), (energy.Amount, energy.AmountByLong));
        Assert.Empty(changes);
    }

    // A weapon section, parts and video trial included, survives the binary save format.
    [Fact]
    public void Item_and_weapon_sections_survive_a_save_and_load_through_the_save_file()
    {
        _data.Write("WeaponData", "Test", WeaponJson.Weapon($"[{WeaponJson.Part("Body", 3)}, {WeaponJson.Part("Scope", 2, "_maxZoom")}]"));
        Counter("Energy", "Energy", 30);
        _data.Load();
        var weapon = DataFixture.Get<WeaponData>("Test");
        var energy = DataFixture.Get<GenericItemData>("Energy");
        weapon.Amount = 1;
        weapon.Upgrades["Body"] = 2;
        weapon.Upgrades["Scope"] = 1;
        weapon.AmountByLong = 42;
        energy.Amount = 17;
        var root = new SaveObject { ["test_weapon"] = weapon.Save(new SaveDocument()), ["Energy"] = energy.Save(new SaveDocument()) };
        var file = Path.Combine(AppPaths.DataDirectory, "items");
        Assert.True(new SaveDocument(root).Save(file));

        // The definitions are reloaded before the file is read, so the values checked at the end
        // can only have come from the file. The items must be fetched again, and the zeros confirm
        // the clean start.
        Reload();
        var loaded = SaveDocument.Load(file)!;
        weapon = DataFixture.Get<WeaponData>("Test");
        energy = DataFixture.Get<GenericItemData>("Energy");
        Assert.Equal((0, 0), (weapon.Amount, weapon.Upgrades["Body"]));
        weapon.Load(loaded.Root["test_weapon"], loaded);
        energy.Load(loaded.Root["Energy"], loaded);

        Assert.Equal((1, 42L, 2, 1, 17), (weapon.Amount, weapon.AmountByLong, weapon.Upgrades["Body"], weapon.Upgrades["Scope"], energy.Amount));
        Assert.False(weapon.HasWatchVideo);
    }

    private void Reload()
    {
        // Unloading first is what drops the amounts; loading then reads the same definition files
        // again.
        DataAssets.Unload();
        _data.Load();
    }

    [Fact]
    public void Disabling_an_item_drops_its_amount_and_subscribers()
    {
        var (energy, changes) = LoadEnergy();
        energy.Amount = 5;
        DataAssets.Unload();

        Assert.Equal(0, energy.Amount);
        // The amount can still be set after unloading, but nobody is told. The reset from 5 to 0
        // raised nothing either, so only the first change is in the list.
        energy.Amount = 3;
        Assert.Equal([(0, 5)], changes);
    }

    // The member pack is counted by the platform's data provider under item 204.
    [Theory]
    [InlineData("Energy", 30, 1, 36)]
    [InlineData("Energy", 25, 1, 30)]
    [InlineData("Energy", 33, 1, 39)]
    [InlineData("PVPEnergy", 10, 1, 12)]
    [InlineData("Energy", 30, 0, 30)]
    [InlineData("VipVideoCount", 30, 1, 30)]
    public void The_member_pack_raises_the_energy_caps_by_a_fifth(string itemId, int cap, int memberPacks, int expected)
    {
        Counter("Item", itemId, cap);
        _data.Load();
        var item = DataFixture.Get<GenericItemData>("Item");
        // The data provider is not installed yet, so the plain cap shows.
        Assert.Equal(cap, item.MaxQuantity);

        UPlayerUtils.Save("204", memberPacks);
        new UDataSupportImpl().Install();

        // The cap is multiplied by 1.2 and the fraction dropped: 33 gives 39.6 and so 39. Without
        // a pack, or for an item that is not one of the two energies, it stays as written.
        Assert.Equal(expected, item.MaxQuantity);
    }

    [Fact]
    public void The_owned_filter_follows_amounts_at_each_enumeration()
    {
        Counter("A", "Energy", 5);
        Counter("B", "PVPEnergy", 5);
        _data.Load();
        var items = new List<GenericItemData> { DataFixture.Get<GenericItemData>("A"), DataFixture.Get<GenericItemData>("B") };
        // The sequence is built once and enumerated three times. Each pass reads the amounts
        // afresh, so storing the result as a list would make the later assertions fail.
        var owned = items.Owned();
        Assert.Empty(owned);

        items[1].Amount = 2;
        Assert.Equal([items[1]], owned);
        items[0].Amount = 1;
        items[1].Amount = 0;
        Assert.Equal([items[0]], owned);
    }
}
