using System.Globalization;

namespace KivAdModule.Items;

/// <summary>One ad unit of a pool: its network, identifiers, daily limit and eCPM, and how the latest show placed it.</summary>
public sealed class AdDetail
{
    /// <summary>The ad network, sent to the Android side as "channel".</summary>
    public string mAdPlat = "";

    public float mAdUnitECPM;

    public int mAdUnitLimit;

    public AdType mAdUnitType = AdType.Null;

    public string mAdAppID = "";

    public string mAdAppKey = "";

    public string mAdUnitID = "";

    public AdType mPoolType = AdType.Null;

    public bool bottom;

    public string? bgColor;

    public string? offsetX;

    public string? offsetY;

    /// <summary>The unit's own description, which the Android side echoes back in every event about it.</summary>
    public Dictionary<string, object?> toJson(AdType pool) => new(StringComparer.Ordinal)
    {
        ["channel"] = mAdPlat,
        ["ecpm"] = mAdUnitECPM,
        ["limit"] = mAdUnitLimit,
        ["unitType"] = (int)mAdUnitType,
        ["appId"] = mAdAppID,
        ["appKey"] = mAdAppKey,
        ["unit"] = mAdUnitID,
        ["pool"] = (int)pool,
    };

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"广告平台[{mAdPlat}] 广告类型[{mAdUnitType}] 广告ID[{mAdAppID}] 广告单元[{mAdUnitID}] 日上限[{mAdUnitLimit}] ECPM[{mAdUnitECPM}] ");
}
