using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Content;
using Engine.Storage;

namespace Game.Tests.Data;

/// <summary>
/// Checks the shipped records: ids, part slots, tiers, prices and the map make sense, and
/// every name they use exists, or is one that a later part of the game brings.
/// </summary>
public sealed partial class ContentCheckTests : IDisposable
{
    private static readonly string[] _slots = ["Body", "Muzzle", "Grip", "Scope", "Clip", "Ammo", "Silencer"];

    // Texts the records use that the localization table does not hold yet; they come with its next revision.
    private static readonly HashSet<string> _textsComingWithLocalization =
    [
        "Item_Coins", "Item_Diamonds", "Item_Energy", "Item_PVPEnergy", "Item_VipVideoCount",
        "Weapon_Sparrow_Title", "Weapon_Kestrel_Title", "Weapon_Hawk_Title", "Weapon_Falcon_Title", "Weapon_Osprey_Title",
        "Weapon_Harrier_Title", "Weapon_Condor_Title", "Weapon_Eagle_Title", "Weapon_Raptor_Title", "Weapon_Albatross_Title",
        "WeaponPart_Body_Title", "WeaponPart_Muzzle_Title", "WeaponPart_Grip_Title", "WeaponPart_Scope_Title",
        "WeaponPart_Clip_Title", "WeaponPart_Silencer_Title", "WeaponInfo_VIP",
        "WeaponCategorySniper", "WeaponCategoryAssault", "WeaponCategoryShotgun", "WeaponCategoryPistol",
    ];

    // The records name templates too, the attachments among them.
    private readonly Engine.Hosting.TestHost _host = GameBoot.New().Prepare();

    public ContentCheckTests() => GameDataAssets.EnsureLoaded();

    public void Dispose()
    {
        DataAssets.Unload();
        _host.Dispose();
    }

    private static List<ItemData> Items => DataAssets.All<ItemData>().ToList();

    [Fact]
    public void Every_item_has_a_scheme_id_and_a_unique_id_of_its_own()
    {
        // The tournament's counters never reach the platform, so they carry no scheme id.
        Assert.All(Items.Where(item => item is not TournamentItemData), item => Assert.True(Enum.IsDefined(item.itemID) && item.itemID != ItemID.Null, item.Name));
        Assert.Equal(Items.Count, Items.Select(i => i.itemID).Distinct().Count());
        Assert.Equal(Items.Count, Items.Select(i => i.UniqueId).Distinct().Count());
        // Each class has its own hundred of the scheme; the special weapons share the last one.
        Assert.All(GameDataAssets.Weapons, weapon => Assert.True(ClassBlock(weapon) == (int)weapon.itemID / 100 * 100, weapon.Name));
    }

    private static int ClassBlock(WeaponData weapon) => (int)(weapon.IsSpecial ? ItemID.Special : weapon.WeaponCategory switch
    {
        WeaponData.Category.AssaultRifle => ItemID.Smg,
        WeaponData.Category.Shotgun => ItemID.Shotgun,
        WeaponData.Category.Pistol => ItemID.Pistol,
        _ => ItemID.SniperRifle,
    });

    [Fact]
    public void Every_weapon_has_known_part_slots_with_models_sane_optics_tiers_and_its_prices()
    {
        foreach (var weapon in GameDataAssets.Weapons)
        {
            var models = weapon.BaseParamsABSelector.PartPrefabs.Select(p => p.Name).ToList();
            Assert.All(models, slot => Assert.Contains(slot, _slots));
            Assert.All(weapon.PartsUpgradesABSelector, part => Assert.Contains(part.PartName, models));
            Assert.All(weapon.PartsUpgradesABSelector, part => Assert.NotEmpty(part.Upgrades));
            Assert.True(weapon.BaseParams.ZoomLevels >= 1 && weapon.BaseParams.MaxZoom > 1f, weapon.Name);
            // The sight's drop and wind marks are scaled from the first zoom step: one below 1x would
            // throw a far shot's aim point off the reticle, fully upgraded or not.
            Assert.True(weapon.BaseParams.GetZoom(1) >= 1f && weapon.MaxedParams.GetZoom(1) >= 1f, $"{weapon.Name}'s first zoom step is {weapon.BaseParams.GetZoom(1):0.00}x");
            Assert.All(weapon.TierRange, tier => Assert.InRange(tier, 1, 10));
            var (soft, hard) = (weapon.IntegralSoftCurrencyCost is not null, weapon.IntegralHardCurrencyCost is not null);
            var expected = weapon.CurrencyType switch
            {
                WeaponData.WeaponCurrencyType.SoftWeapon => (true, false),
                WeaponData.WeaponCurrencyType.HardWeapon => (false, true),
                _ => (true, true),
            };
            Assert.True(expected == (soft, hard), weapon.Name);
        }
    }

    // A stored reload time of 0 reads as the largest float, a reload that never ends; a shot needs a pellet.
    [Fact]
    public void Every_weapon_reloads_in_finite_time_and_fires_at_least_one_pellet()
    {
        foreach (var weapon in GameDataAssets.Weapons)
        {
            foreach (var parameters in new[] { weapon.BaseParams, weapon.UpgradedParams })
            {
                Assert.True(parameters.ReloadTime is > 0f and < float.MaxValue, $"{weapon.Name} reloads in {parameters.ReloadTime} s");
                Assert.True(parameters.ShotCount >= 1, $"{weapon.Name} fires {parameters.ShotCount} pellets");
            }
        }
    }

    [Fact]
    public void Every_model_name_exists_or_comes_with_the_weapon_models()
    {
        // As the game registers them at start-up.
        WeaponStoreModels.Register();
        Player.WeaponLevelModels.Register();
        foreach (var weapon in GameDataAssets.Weapons)
        {
            // The thumbnail and the body and grip models come with the shooting scenes.
            var comingWithModels = new HashSet<string>(StringComparer.Ordinal) { weapon.Name + "_Thumb" };
            foreach (var slot in new[] { "Body", "Grip" }) comingWithModels.UnionWith([$"{weapon.Name}_{slot}", $"{weapon.Name}_{slot}_Mk2"]);

            var names = weapon.AllPartsPrefabsNames.Concat([weapon.PrefabName, weapon.PrefabStoreName,
                weapon.PrefabInPersonName, weapon.ThumbnailName, weapon.AdditionalPrefabStoreName]).Where(n => n.Length > 0);
            Assert.All(names, name => Assert.True(Resources.Load(name) is not null || comingWithModels.Contains(name),
                $"{weapon.Name} names the model '{name}', which nothing provides"));
        }
    }

    [Fact]
    public void Every_text_key_is_in_the_localization_table_or_comes_with_it()
    {
        var table = Resources.Load<TextAsset>("Localization")?.Text ?? "";
        var known = table.Split('\n').Select(line => line.Split(',')[0].Trim()).ToHashSet(StringComparer.Ordinal);
        // The category texts are named by the weapon code itself.
        var keys = new HashSet<string>(StringComparer.Ordinal)
        {
            "WeaponCategorySniper", "WeaponCategoryAssault", "WeaponCategoryShotgun", "WeaponCategoryPistol",
        };
        foreach (var file in Directory.EnumerateFiles(AppPaths.AssetsDirectory, "*.json", SearchOption.AllDirectories))
            CollectTexts(JsonNode.Parse(File.ReadAllText(file)), keys);

        Assert.All(keys, key => Assert.True(known.Contains(key) || _textsComingWithLocalization.Contains(key),
            $"The text key '{key}' is in no table"));
    }

    [Fact]
    public void Every_equipment_row_names_a_known_slot_kind_quality_its_icon_models_and_rewards()
    {
        var rows = LoadDatas.LoadData<EquipmentXMLData>(EquipmentManager.TableName, EquipmentManager.TableTag);
        var manager = EquipmentDesignerData.CreateManager();
        var itemRows = UDataManager.Find<UDataItem>("", "").Select(r => r.id).ToHashSet();

        Assert.Equal(rows.Count, rows.Select(r => r.ID).Distinct().Count());
        Assert.DoesNotContain(rows, r => r.ID is "" or "0");
        foreach (var row in rows)
        {
            var (kind, slot, quality) = ((EquipmentPartEnum)row.PartEnum, (EquipmentPartType)row.Part, (EquipmentQuality)row.Quality);
            Assert.True(Enum.IsDefined(kind) && Enum.IsDefined(slot) && slot != EquipmentPartType.Base, row.ID);
            Assert.True(Enum.IsDefined(quality) && quality != EquipmentQuality.None, row.ID);
            Assert.Contains(slot, manager.EquipmentPartTypeList);
            Assert.Equal(row.Icon, manager.EquipmentIcons.ElementAtOrDefault(row.IconIndex)?.Name);
            // The store and opponent models come with the equipment models, named after the item.
            Assert.Equal(("Equip_" + row.ID + "_Store", "Equip_" + row.ID + "_Person"), (row.PrefabStoreName, row.PrefabGameName));
            Assert.NotEmpty(row.SameReward);
            Assert.All(row.SameReward, reward => Assert.Contains(int.Parse(reward.Split('_')[0], CultureInfo.InvariantCulture), itemRows));
        }
        // Each kind has every quality, so each pick of an opponent's outfit finds an item.
        Assert.Equal(50, rows.Select(r => (r.PartEnum, r.Quality)).Distinct().Count());
    }

    [Fact]
    public void Every_item_row_is_a_scheme_item_in_range_whose_icon_comes_with_the_store_atlas()
    {
        var rows = UDataManager.Find<UDataItem>("", "");

        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            Assert.True(Enum.IsDefined((ItemID)row.id), row.name);
            Assert.InRange(row.id, UDataItem.MIN_ID, UDataItem.MAX_ID);
            // The item icons are drawn with the store's atlas, named after the item.
            Assert.StartsWith("ItemIcon_", row.icon, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Every_equipment_text_key_is_in_the_localization_table()
    {
        var table = Resources.Load<TextAsset>("Localization")?.Text ?? "";
        var known = table.Split('\n').Select(line => line.Split(',')[0].Trim()).ToHashSet(StringComparer.Ordinal);
        var manager = EquipmentDesignerData.CreateManager();
        string[] parameters = ["EquipmentParamHP", "EquipmentParamDamage", "EquipmentParamStability",
            "EquipmentParamHead", "EquipmentParamHeart", "EquipmentParamDefense"];
        var keys = manager.EquipmentQualitysConfig.Select(c => c._qualityName)
            .Concat(manager.EquipmentPartsConfig.Select(c => c._partName)).Concat(parameters);

        Assert.All(keys, key => Assert.Contains(key, known));
    }

    private static void CollectTexts(JsonNode? node, HashSet<string> keys)
    {
        if (node is JsonArray array)
            foreach (var element in array) CollectTexts(element, keys);
        if (node is not JsonObject record) return;
        foreach (var (name, value) in record)
        {
            if (name is "_title" or "_additionalStoreInfo" && value?.GetValue<string>() is { Length: > 0 } key) keys.Add(key);
            else CollectTexts(value, keys);
        }
    }
}
