using KivAdModule.Basic;
using UCommonModule;

namespace KivAdModule.Core;

/// <summary>One ad event of the Android side: the unit it echoes back and the network's code and message.</summary>
public sealed class EventData
{
    public string channel = "";

    public string unit = "";

    public AdType type;

    public AdType poolType;

    public int code;

    public string message = "";

    /// <summary>
    /// Reads an event's text. Text that is not a JSON object gives an empty event, which matches no
    /// configured unit, so a garbled message is logged and otherwise ignored.
    /// </summary>
    public static EventData Parse(string? text)
    {
        var data = new EventData();
        if (string.IsNullOrEmpty(text) || JsonHelper.ParseToJson(text) is not { } json) return data;
        // Without its unit's description the event names no unit and no pool.
        var revert = json.optJson("revert");
        data.channel = revert.optString("channel", "");
        data.unit = revert.optString("unit", "");
        data.type = (AdType)revert.optInt("unitType", -1);
        data.poolType = (AdType)revert.optInt("pool", -1);
        data.code = json.optInt("code", 0);
        data.message = json.optString("msg", "");
        return data;
    }
}
