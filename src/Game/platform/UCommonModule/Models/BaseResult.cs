using UCommonModule.Extension;

namespace UCommonModule.Models;

/// <summary>The common part of every service reply: the whole object, its "status" and its "msg".</summary>
public class BaseResult : IResult
{
    public Dictionary<string, object?> ServerData { get; private set; } = new(StringComparer.Ordinal);

    public int StatusCode { get; private set; }

    public string Msg { get; private set; } = "";

    public virtual void ParseFromJson(Dictionary<string, object?>? map)
    {
        if (map is null) return;
        ServerData = map;
        StatusCode = map.optInt("status", -1);
        Msg = map.optString("msg", "");
    }
}
