using UCommonModule.Models;

namespace UCommonModule;

public static class ServerResultCall
{
    /// <summary>Hands the callback the reply read from the text; text that is no JSON object gives an unfilled reply (status 0).</summary>
    public static void Call<T>(string? text, Action<T>? callback) where T : IResult, new()
    {
        if (callback is null) return;
        var result = new T();
        if (JsonHelper.ParseToJson(text) is { } map) result.ParseFromJson(map);
        callback(result);
    }
}
