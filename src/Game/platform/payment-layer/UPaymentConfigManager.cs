using System.Globalization;
using Engine;
using Engine.Content;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The pay table: for each item id its pay specs, and the real-money charge points. It loads the
/// channel's own table first, then the build symbol's, then the common one; without any, every
/// lookup finds nothing and every request answers that no price is configured.
/// </summary>
public static class UPaymentConfigManager
{
    public const string CFG_NAME = "UDatapayConfig";
    public const string Folder = "CFG/";

    private static readonly RunSlot<Tables> _tables = new();

    private static Tables T => _tables.Value ??= new Tables();

    public static IReadOnlyDictionary<int, UPayConfigItem> configs => T.Configs;

    public static IReadOnlyDictionary<int, UChargeItem> charges => T.Charges;

    /// <summary>Loads the first table resource that exists and has text, replacing what was loaded.</summary>
    public static void Initialize()
    {
        Log.Error("Initialize");
        _tables.Value = new Tables();
        var text = TableText();
        if (text is null)
        {
            Log.Error("计费表加载失败，请检查配置文件(" + Folder + "/" + CFG_NAME + ")是否存在或者是否有效");
            return;
        }
        Load(text);
    }

    /// <summary>The pay table from its JSON text; anything but an object loads nothing.</summary>
    public static void Load(string json)
    {
        var tables = _tables.Value = new Tables();
        if (Json.Deserialize(json) is not Dictionary<string, object?> root) return;
        foreach (var entry in Objects(root, "charges"))
        {
            var charge = new UChargeItem
            {
                cId = Int(entry, "cId"),
                money = Float(entry, "money"),
                desc = Text(entry, "desc"),
                isGift = Int(entry, "isGift") != 0,
            };
            tables.Charges[charge.cId] = charge;
        }
        foreach (var entry in Objects(root, "items"))
        {
            var item = new UPayConfigItem { itemId = Int(entry, "itemId"), content = Text(entry, "content") };
            item.Init(GetCharge);
            tables.Configs[item.itemId] = item;
            foreach (var spec in item.datas.Where(s => s.id >= 0)) tables.PayItems[spec.id] = spec;
        }
    }

    public static UPayConfigItem? GetConfig(int itemId) => T.Configs.GetValueOrDefault(itemId);

    public static UChargeItem? GetCharge(int chargeId) => T.Charges.GetValueOrDefault(chargeId);

    /// <summary>The pay table's spec bought with this real-money charge, if any.</summary>
    public static UPayItem? GetPayItemByCharge(int chargeId) =>
        chargeId <= 0 ? null : T.Configs.Values.SelectMany(c => c.datas).FirstOrDefault(item => item.chargeId == chargeId);

    /// <summary>A spec by its own id; only specs that were given one.</summary>
    public static UPayItem? GetPayItemById(int id) => T.PayItems.GetValueOrDefault(id);

    private static string? TableText()
    {
        string[] names =
        [
            Folder + CFG_NAME + "-v" + RARUDodav.UChannelID.Current.ToLowerInvariant(),
            Folder + CFG_NAME + "-v" + USDKManager.Instance.scriptDefineSymbol,
            Folder + CFG_NAME,
        ];
        foreach (var name in names)
            if (Resources.Load<TextAsset>(name)?.Text is { Length: > 0 } text) return text;
        return null;
    }

    private static IEnumerable<Dictionary<string, object?>> Objects(Dictionary<string, object?> root, string key) =>
        root.TryGetValue(key, out var list) && list is List<object?> items ? items.OfType<Dictionary<string, object?>>() : [];

    // Numbers are read through their text, so quoted and bare numbers both load.
    private static string Text(Dictionary<string, object?> map, string key) => map.optString(key, "");

    private static int Int(Dictionary<string, object?> map, string key) => map.optInt(key, 0);

    private static float Float(Dictionary<string, object?> map, string key) =>
        float.TryParse(Text(map, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    private sealed class Tables
    {
        public readonly Dictionary<int, UPayConfigItem> Configs = [];
        public readonly Dictionary<int, UChargeItem> Charges = [];
        public readonly Dictionary<int, UPayItem> PayItems = [];
    }
}
