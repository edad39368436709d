/*
 * Checks the equipment manager on the shipped item table: moving items between bag and body,
 * storing and reloading them, filters and totals, and the random outfits given to opponents.
 * NewManager replaces the live manager with one that loads from the player preferences, so calling
 * it again within a test acts as a restart. State therefore passes between managers only through
 * the stored keys, which some tests write by hand before creating one. The opponent tests compare
 * random picks with the table in Outfit.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Maths;
using Game.Tests.App.Boot;
using K = EquipmentPartEnum;
using Q = EquipmentQuality;

namespace Game.Tests.Data;

/// <summary>The equipment manager on the shipped table: dressing, the stored bag and slots, look-ups and opponents' outfits.</summary>
public sealed class EquipmentTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static EquipmentManager NewManager()
    {
        // The old manager is destroyed at once rather than at the end of a frame, so that it is
        // gone before the new one is created and reads the stored keys.
        if (EquipmentManager.Instance is { } old) SceneObject.DestroyImmediate(old.SceneObject);
        return EquipmentDesignerData.CreateManager();
    }

    /// <summary>
    /// The id must exist in the table, because the result is taken as not null.
    /// </summary>
    private static EquipmentData Item(EquipmentManager manager, string id) => manager.CreatEquipmentByUid(id)!;

    [Fact]
    public void A_helmet_dressed_on_an_empty_head_leaves_the_bag_is_stored_and_raises_one_change()
    {
        var manager = NewManager();
        var helmet = Item(manager, "Helmet_Blue");
        manager.AddEquipment(helmet, true);
        var changes = 0;
        // Subscribed after the item was added, so the count covers the dressing alone.
        manager.ChangeEquipment += () => changes++;

        manager.PutOnEquipment(helmet);

        Assert.Empty(manager.EquipmentDatas);
        Assert.Same(helmet, manager.GetEquipmentByPartOnUser(EquipmentPartType.Head));
        // No save is called here: putting an item on writes its unique id to the slot's key
        // straight away.
        Assert.Equal("Helmet_Blue", UPlayerUtils.GetString("EquipmentPart_Head", ""));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_second_helmet_sends_the_first_to_the_end_of_the_bag_and_taking_off_keeps_one_copy()
    {
        var manager = NewManager();
        var (first, second, gloves) = (Item(manager, "Helmet_White"), Item(manager, "Helmet_Orange"), Item(manager, "Gloves_Green"));
        manager.PutOnEquipment(first);
        manager.AddEquipment(second, false);
        manager.AddEquipment(gloves, false);

        // The bag holds second and gloves. Wearing second removes it, and the helmet it replaces
        // is appended, which leaves gloves and then first.
        manager.PutOnEquipment(second);
        Assert.Equal([gloves, first], manager.EquipmentDatas);

        var changes = 0;
        manager.ChangeEquipment += () => changes++;
        // The gloves are in the bag and not worn. Taking them off adds no second copy but still
        // raises a change, so the two calls make two changes.
        manager.TakeOffEquipment(gloves);
        manager.TakeOffEquipment(second);
        Assert.Equal([gloves, first, second], manager.EquipmentDatas);
        Assert.Null(manager.GetEquipmentByPartOnUser(EquipmentPartType.Head));
        Assert.Equal(2, changes);
        // An emptied slot is stored as "0" and not removed, so loading has to read "0" as no item.
        Assert.Equal("0", UPlayerUtils.GetString("EquipmentPart_Head", ""));
    }

    [Fact]
    public void A_bag_shrunk_from_three_to_two_reloads_two_with_levels_and_worn_items()
    {
        var manager = NewManager();
        var (vest, boots, badge) = (Item(manager, "Vest_Green"), Item(manager, "Shoes_Blue"), Item(manager, "Badge_Purple"));
        boots.Level = 3;
        foreach (var item in new[] { vest, boots, badge }) manager.AddEquipment(item, true);
        // Wearing the vest cuts the bag from three items to two. The rest are stored again under
        // indexes 0 and 1, and the stored count keeps the old entry at index 2 from being read.
        manager.PutOnEquipment(vest);

        var reloaded = NewManager();

        Assert.Equal(["Shoes_Blue", "Badge_Purple"], reloaded.EquipmentDatas.Select(e => e.UniqueId));
        Assert.Equal(3, reloaded.EquipmentDatas[0].Level);
        Assert.Equal("Vest_Green", reloaded.GetEquipmentByPartOnUser(EquipmentPartType.UpperBody)?.UniqueId);
        // The worn vest is its own object and not the table row, so changes such as its level stay
        // out of the table.
        Assert.NotSame(reloaded.GetEquipmentByUIdInInit("Vest_Green"), reloaded.GetEquipmentByPartOnUser(EquipmentPartType.UpperBody));
        Assert.True(UPlayerUtils.HasKey("EquipmentUid 2")); // left behind, never read
    }

    [Fact]
    public void Empty_and_unknown_stored_ids_load_as_nothing()
    {
        // The keys are written before the manager exists because it reads them while being
        // created.
        UPlayerUtils.Save("SaveTag.EquipmentCount", 2);
        UPlayerUtils.Save("EquipmentUid 0", "Retired_Item");
        UPlayerUtils.Save("EquipmentUid 1", "Mask_Green");
        UPlayerUtils.Save("EquipmentPart_Head", "0");
        UPlayerUtils.Save("EquipmentPart_Face", "Retired_Item");
        // A level stored for an item that no longer exists must not bring the slot to life.
        UPlayerUtils.Save("EquipmentPart_Face_Level", 4);

        var manager = NewManager();

        // The unknown id is dropped without leaving a gap, so Mask_Green from index 1 becomes the
        // only entry.
        Assert.Equal(["Mask_Green"], manager.EquipmentDatas.Select(e => e.UniqueId));
        // Each slot keeps its key even when empty, with null as the value, so callers can go
        // through the slots without checking for missing ones.
        Assert.Equal(EquipmentDesignerData.Slots, manager.EquipmentParts.Keys);
        Assert.All(manager.EquipmentParts.Values, Assert.Null);
    }

    [Fact]
    public void Ownership_looks_at_unique_ids_so_another_copy_counts()
    {
        var manager = NewManager();
        manager.PutOnEquipment(Item(manager, "Hat_Purple"));
        manager.AddEquipment(Item(manager, "Trousers_White"), false);

        // The hat is worn and the trousers lie in the bag, so both places are searched. The
        // arguments are newly created items, which match by id and not by reference.
        Assert.True(manager.CheckHasEquipment(Item(manager, "Hat_Purple")));
        Assert.True(manager.CheckHasEquipment(Item(manager, "Trousers_White")));
        Assert.False(manager.CheckHasEquipment(Item(manager, "Helmet_Purple")));
        Assert.False(manager.CheckHasEquipment(null));
    }

    [Fact]
    public void Filters_and_sums_over_the_bag_the_table_and_the_worn_items()
    {
        var manager = NewManager();
        foreach (var id in new[] { "Gloves_Blue", "Gloves_White", "Glasses_Blue" }) manager.AddEquipment(Item(manager, id), false);
        manager.PutOnEquipment(Item(manager, "Vest_White"));
        manager.PutOnEquipment(Item(manager, "Trousers_White"));

        // Base and None act as wildcards here: all three bag items come back, whatever their part
        // or quality.
        Assert.Equal(3, manager.GetEquipmentsByPart(EquipmentPartType.Base, Q.None).Count);
        Assert.Equal(["Gloves_Blue"], manager.GetEquipmentsByPart(EquipmentPartType.Hands, Q.Blue).Select(e => e.UniqueId));
        Assert.Equal(2, EquipmentManager.GetEquipmentsByPartEnum(manager.EquipmentDatas, K.Gloves, Q.None).Count);
        Assert.Equal(10, manager.GetEquipmentByGradeColorInInit(Q.Green).Count);
        // The empty last list narrows nothing, so two kinds in five qualities give 10 rows.
        Assert.Equal(10, EquipmentManager.GetEquipmentsByLimit(manager.InitEquipmentDatas, [K.Badge, K.Mask], []).Count);
        var (vest, trousers) = (manager.GetEquipmentByUIdInInit("Vest_White")!, manager.GetEquipmentByUIdInInit("Trousers_White")!);
        // The expected totals are read from the table rows, so rebalancing the values does not
        // break the test.
        Assert.Equal(vest.BaseParam._hp + trousers.BaseParam._hp, manager.GetCurHpAdd());
        Assert.Equal(trousers.BaseParam._defense, manager.GetDefense());
        Assert.Equal("Legendary", manager.GetQualityTitle(Q.Orange));
        Assert.Equal("Common", manager.GetQualityTitle(Q.None));
        Assert.Equal("Damage", EquipmentManager.GetParamTypeName(EquipmentParamType.AttackBoost));
        // A value outside the enum gives an empty name instead of an exception.
        Assert.Equal("", EquipmentManager.GetParamTypeName((EquipmentParamType)9));
    }

    [Fact]
    public void Every_table_item_has_its_icon_frame_and_slot_picture()
    {
        var manager = NewManager();

        Assert.Equal(50, manager.InitEquipmentDatas.Count);
        Assert.All(manager.InitEquipmentDatas, item => Assert.Equal(item.IconName, item.Icon?.Name));
        // GetValues returns the values in ascending order, so Skip(1) leaves out the lowest one
        // and asks for no frame for it.
        Assert.All(Enum.GetValues<Q>().Skip(1), q => Assert.Equal("Frame_" + q, manager.GetQualityTexture(q)?.Name));
        Assert.All(EquipmentDesignerData.Slots, s => Assert.Equal("Slot_" + s, manager.GetPartTexture(s)?.Name));
    }

    [Fact]
    public void Duplicate_rewards_titles_and_shown_parameters_come_from_the_row()
    {
        // This table takes the place of the shipped one until the end of the test, and it has to
        // be in place before NewManager reads it.
        using var tables = new TableResources().Add(EquipmentManager.TableName, """
            <Root>
              <Equipments ID="Test_Badge" Name="测试" Name_EN="Test" Part="8" PartEnum="9" Quality="4" IconIndex="99"
                          Damage="5" Defense="2" SameReward="1_500,2_1000" />
            </Root>
            """);
        using var capture = Log.Capture();

        var item = NewManager().InitEquipmentDatas.Single();

        // Each reward is an item id and an amount joined by an underscore, with commas between
        // rewards: "1_500,2_1000" gives 500 of item 1, Diamond, and 1000 of item 2, Coin.
        Assert.Equal([(ItemID.Diamond, 500), (ItemID.Coin, 1000)], item.SameReward.Select(r => (r._itemId, r._amount)));
        // Only the parameters that the row sets are listed, here Damage and Defense.
        Assert.Equal([EquipmentParamType.AttackBoost, EquipmentParamType.DamageReduction], item.GetParamType());
        Assert.Equal("Test", item.Title);
        // No icon exists for index 99. The item still loads, with a null icon and a warning that
        // names its id.
        Assert.Null(item.Icon);
        Assert.True(capture.Contains(LogLevel.Warning, "Test_Badge"));
        var copy = item.Clone();
        // Changing the copy's reward and parameters must leave the source alone, so Clone has to
        // copy these nested objects and not just their references.
        copy.SameReward[0]._amount = 1;
        copy.BaseParam._damage = 0f;
        Assert.Equal((500, 5f), (item.SameReward[0]._amount, item.BaseParam._damage));
    }

    [Fact]
    public void An_unreadable_table_neither_loads_nor_overwrites_the_stored_equipment()
    {
        UPlayerUtils.Save("SaveTag.EquipmentCount", 1);
        UPlayerUtils.Save("EquipmentUid 0", "Mask_Blue");
        // The XML breaks off inside a tag, so the table cannot be parsed at all.
        using var tables = new TableResources().Add(EquipmentManager.TableName, "<Root><Equipments ID=\"x\"");
        using var capture = Log.Capture();

        var manager = NewManager();
        // The bag is empty because nothing loaded, so an ordinary save would write a count of 0
        // over the stored 1. Both ways of saving are tried, and neither may do that.
        manager.Save();
        global::App.SaveGame();

        Assert.Empty(manager.InitEquipmentDatas);
        Assert.True(capture.Contains(LogLevel.Error, EquipmentManager.TableName));
        Assert.Equal((1, "Mask_Blue"), (UPlayerUtils.GetInt("SaveTag.EquipmentCount", 0), UPlayerUtils.GetString("EquipmentUid 0", "")));
    }

    [Fact]
    public void Opponents_wear_models_whose_kinds_and_qualities_fit_their_level()
    {
        var manager = NewManager();
        // Opponents' outfits come back as model names, so this maps each name to its table row.
        // ToDictionary throws if two rows share a model, so the names must be unique.
        var byModel = manager.InitEquipmentDatas.ToDictionary(e => e.PrefabGameName);
        // A fixed seed makes the random outfits the same on each run.
        Rand.Seed(20);
        // Levels 0 to 8 each have a row of their own in Outfit, and 12 stands for all the higher
        // ones.
        foreach (var level in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 12 })
        {
            var (fixedPicks, extras) = Outfit(level);
            for (var round = 0; round < 40; round++)
            {
                var worn = manager.GetEquipmentPartsForEnemy(level).ToDictionary(p => p.Key, p => byModel[p.Value]);
                Assert.All(worn, pair => Assert.Equal(pair.Key, pair.Value.PartType));
                var unmatched = worn.Values.ToList();
                foreach (var (kinds, quality) in fixedPicks)
                {
                    // Single fails when a fixed pick is missing or present twice. Each match is
                    // removed, so whatever is left at the end must be an extra.
                    var match = unmatched.Single(e => kinds.Contains(e.PartEnum) && e.Quality == quality);
                    unmatched.Remove(match);
                }
                // An outfit has at most one extra item, and it must come from the list for that
                // level.
                Assert.True(unmatched.Count <= 1, $"level {level}");
                Assert.All(unmatched, e => Assert.Contains((e.PartEnum, e.Quality), extras));
            }
        }
    }

    [Fact]
    public void A_level_zero_opponent_wears_nothing_or_glasses_about_half_the_time()
    {
        var manager = NewManager();
        Rand.Seed(7);
        var outfits = Enumerable.Range(0, 400).Select(_ => manager.GetEquipmentPartsForEnemy(0)).ToList();

        // Half of 400 is 200; the margin of 50 either way leaves room for chance.
        Assert.InRange(outfits.Count(o => o.Count == 0), 150, 250);
        Assert.All(outfits.Where(o => o.Count > 0), o => Assert.Equal(EquipmentPartType.Eyes, Assert.Single(o).Key));
    }

    [Fact]
    public void The_boot_scene_brings_the_manager_and_the_game_save_stores_its_bag()
    {
        // Uses the manager that the boot scene creates instead of one from NewManager, to show
        // that the game's own save reaches it.
        using var host = BootFixture.Game().Start();
        var manager = EquipmentManager.Instance!;
        manager.AddEquipment(manager.CreatEquipmentByUid("Jacket_Orange"), false);

        Assert.True(global::App.SaveGame());
        Assert.Equal("Jacket_Orange", UPlayerUtils.GetString("EquipmentUid 0", ""));
    }

    // The outfit rows as a designer reads them: fixed picks, and the extras each level may add.
    private static ((K[] Kinds, Q Quality)[] Fixed, (K, Q)[] Extras) Outfit(int level)
    {
        // Either kind in a list satisfies the pick, so a head can be a helmet or a hat.
        K[] head = [K.Helmet, K.Hat], body = [K.Vest, K.Jacket];
        // At level 4, for example, the opponent wears a blue helmet or hat, a green vest or jacket
        // and blue trousers, plus at most one of green glasses, shoes or gloves. The order within
        // the lists does not matter to the test.
        return level switch
        {
            0 => ([], [(K.Glasses, Q.White), (K.Glasses, Q.Green), (K.Glasses, Q.Blue), (K.Glasses, Q.Purple), (K.Glasses, Q.Orange)]),
            1 => ([(head, Q.White), (body, Q.White), ([K.Trousers], Q.White)], [(K.Glasses, Q.White), (K.Gloves, Q.White), (K.Mask, Q.White)]),
            2 => ([(head, Q.Green), (body, Q.Green), ([K.Trousers], Q.Green)], [(K.Glasses, Q.White), (K.Shoes, Q.White), (K.Gloves, Q.White)]),
            3 => ([(head, Q.Green), (body, Q.Green), ([K.Trousers], Q.Blue)], [(K.Glasses, Q.White), (K.Shoes, Q.White), (K.Gloves, Q.White)]),
            4 => ([(head, Q.Blue), (body, Q.Green), ([K.Trousers], Q.Blue)], [(K.Glasses, Q.Green), (K.Shoes, Q.Green), (K.Gloves, Q.Green)]),
            5 => ([(head, Q.Blue), (body, Q.Blue), ([K.Trousers], Q.Blue), ([K.Shoes], Q.Blue)], [(K.Glasses, Q.Green), (K.Mask, Q.Green), (K.Gloves, Q.Green)]),
            6 => ([(head, Q.Purple), (body, Q.Purple), ([K.Trousers], Q.Purple)], [(K.Glasses, Q.Green), (K.Mask, Q.Green), (K.Gloves, Q.Green)]),
            7 => ([(head, Q.Purple), (body, Q.Purple), ([K.Trousers], Q.Purple), ([K.Shoes], Q.Purple)], [(K.Glasses, Q.Blue), (K.Mask, Q.Blue), (K.Gloves, Q.Blue)]),
            8 => ([([K.Helmet], Q.Orange), ([K.Vest], Q.Orange), ([K.Trousers], Q.Orange), ([K.Shoes], Q.Purple)], [(K.Glasses, Q.Purple), (K.Mask, Q.Purple), (K.Gloves, Q.Purple)]),
            _ => ([([K.Helmet], Q.Orange), ([K.Vest], Q.Orange), ([K.Trousers], Q.Orange), ([K.Shoes], Q.Orange), ([K.Gloves], Q.Orange)], [(K.Glasses, Q.Orange), (K.Mask, Q.Orange), (K.Badge, Q.Orange)]),
        };
    }
}
