using System.Globalization;
using Engine;
using Framework;

namespace RARUDodav;

/// <summary>
/// The server parameters of the in-house layer: on a device the facade's, in the editor the map the
/// channel component fills from each delivery.
/// </summary>
public static class UServerData
{
    private static readonly RunValue<bool> _isNeedCurrencyConfirm = new(false);
    private static readonly RunValue<bool> _isOpenChannelIcon = new(false);
    private static readonly RunValue<string> _serverControlData = new("");
    private static readonly RunSlot<Dictionary<string, string>> _serverDynamicData = new();

    /// <summary>Real-money charges ask the player first; on once the layer has started, then as the server says.</summary>
    public static bool isNeedCurrencyConfirm
    {
        get => _isNeedCurrencyConfirm.Value;
        set => _isNeedCurrencyConfirm.Value = value;
    }

    public static bool isOpenChannelIcon
    {
        get => _isOpenChannelIcon.Value;
        set => _isOpenChannelIcon.Value = value;
    }

    /// <summary>The last server data text; empty until one arrives.</summary>
    public static string serverControlData
    {
        get => _serverControlData.Value;
        set => _serverControlData.Value = value;
    }

    /// <summary>The parameters delivered so far, by key; a key delivered again takes its new value.</summary>
    public static Dictionary<string, string> serverDynamicData => _serverDynamicData.Value ??= new(StringComparer.Ordinal);

    public static bool GetServerParamB(string key, bool defaultValue)
    {
        if (!Application.IsEditor) return OrbalSDK.GetServerParamB(key, defaultValue);
        return TryInt(key, out var value) ? value > 0 : defaultValue;
    }

    public static int GetServerParamI(string key, int defaultValue)
    {
        if (!Application.IsEditor) return OrbalSDK.GetServerParamI(key, defaultValue);
        return TryInt(key, out var value) ? value : defaultValue;
    }

    public static float GetServerParamF(string key, float defaultValue)
    {
        if (!Application.IsEditor) return OrbalSDK.GetServerParamF(key, defaultValue);
        return serverDynamicData.TryGetValue(key, out var text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    /// <summary>The delivered text of the parameter, else <paramref name="defaultValue"/>.</summary>
    public static string GetServerParamS(string key, string defaultValue)
    {
        if (!Application.IsEditor) return OrbalSDK.GetServerParamS(key, defaultValue);
        return serverDynamicData.TryGetValue(key, out var text) ? text : defaultValue;
    }

    private static bool TryInt(string key, out int value)
    {
        value = 0;
        return serverDynamicData.TryGetValue(key, out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
