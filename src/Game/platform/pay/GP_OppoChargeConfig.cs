using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The OPPO store's products, one list per country it sells in. The country gate asks it whether a
/// device's country may buy at all; the charge layer takes a country's list, else Taiwan's.
/// </summary>
public sealed partial class GP_OppoChargeConfig : Component
{
    private static readonly RunSlot<GP_OppoChargeConfig> _instance = new();

    public readonly Dictionary<string, GPChargeConfigGroup> maps = new(StringComparer.Ordinal);

    public GPChargeConfigGroup mGoupIN = new("印度", "IN");
    public GPChargeConfigGroup mGoupID = new("印度尼西亚", "ID");
    public GPChargeConfigGroup mGoupTW = new("台湾", "TW");
    public GPChargeConfigGroup mGoupVN = new("越南", "VN");
    public GPChargeConfigGroup mGoupTH = new("泰国", "TH");
    public GPChargeConfigGroup mGoupPH = new("菲律宾", "PH");
    public GPChargeConfigGroup mGoupMY = new("马来西亚", "MY");

    public static GP_OppoChargeConfig? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<GP_OppoChargeConfig>(includeInactive: true);
            return _instance.Value;
        }
    }

    /// <summary>The seven lists in their fixed order: IN, ID, TW, VN, TH, PH, MY.</summary>
    public IReadOnlyList<GPChargeConfigGroup> Groups => [mGoupIN, mGoupID, mGoupTW, mGoupVN, mGoupTH, mGoupPH, mGoupMY];

    public bool isValidCountry(string code) => maps.ContainsKey(code.ToUpperInvariant());

    /// <summary>The product of a country's list, compared as given; a country without a list buys from Taiwan's.</summary>
    public static GP_ChargeItem? findByChargeIndex(string code, int index)
    {
        if (Instance is not { } config) return null;
        var group = config.maps.TryGetValue(code, out var own) ? own : config.mGoupTW;
        return group.items?.OfType<GP_ChargeItem>().FirstOrDefault(item => item.chargeIndex == index);
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        _instance.Value = this;
        foreach (var group in Groups) maps[group.code] = group;
        if (Application.IsEditor) validCharges();
    }
}
