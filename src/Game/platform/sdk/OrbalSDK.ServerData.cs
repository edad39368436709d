using System.Globalization;
using Engine;
using UCommonModule;
using UCommonModule.Extension;

public static partial class OrbalSDK
{
    /// <summary>The last server data text from the SDK; empty until one arrives.</summary>
    public static string serverControlData => S.ServerControlData;

    /// <summary>The server parameters delivered so far; a key delivered again takes its new value.</summary>
    public static IReadOnlyDictionary<string, string> serverDynamicData => S.ServerDynamicData;

    /// <summary>A remote value when the SDK has one, else the server parameter as an integer above 0, else the default.</summary>
    public static bool GetServerParamB(string key, bool def)
    {
        if (HasRemote(key)) return S.User!.getRemoteBooleanParam(key, def);
        return Stored(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value > 0
            : def;
    }

    public static int GetServerParamI(string key, int def)
    {
        if (HasRemote(key)) return (int)S.User!.getRemoteLongParam(key, def);
        return Stored(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : def;
    }

    public static float GetServerParamF(string key, float def)
    {
        if (HasRemote(key)) return (float)S.User!.getRemoteDoubleParam(key, def);
        return Stored(key) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : def;
    }

    public static string GetServerParamS(string key, string def)
    {
        if (HasRemote(key)) return S.User!.getRemoteStringParam(key, def);
        return Stored(key) ?? def;
    }

    /// <summary>
    /// Server data from the SDK: the text is kept, the parameters under "param" are stored, then the
    /// arrival is raised, also for an empty text.
    /// </summary>
    internal static void GotPackListData(string text)
    {
        var state = S;
        if (!string.IsNullOrEmpty(text))
        {
            state.ServerControlData = text;
            if (JsonHelper.ParseToJson(text).optJson("param") is { } param)
            {
                foreach (var key in param.Keys)
                {
                    var value = param.optString(key, "");
                    state.ServerDynamicData[key] = value;
                    Log.Info(key + "=> " + value);
                }
            }
        }
        if (state.GotPackageListData is { } handlers)
        {
            Log.Info("call event");
            handlers(text);
        }
    }

    private static bool HasRemote(string key) => S.User is { } user && user.hasRemoteParam(key);

    private static string? Stored(string key) => S.ServerDynamicData.TryGetValue(key, out var text) ? text : null;
}
