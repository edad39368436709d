namespace RARUDodav;

/// <summary>The server parameters the publisher SDK delivers with its package data, read through the SDK facade.</summary>
public static class UServerData
{
    private static readonly Framework.RunValue<bool> _isNeedCurrencyConfirm = new(false);

    /// <summary>Real-money charges ask the player first; on once the layer has started, then as the server says.</summary>
    public static bool isNeedCurrencyConfirm
    {
        get => _isNeedCurrencyConfirm.Value;
        set => _isNeedCurrencyConfirm.Value = value;
    }

    public static bool GetServerParamB(string key, bool defaultValue) => OrbalSDK.GetServerParamB(key, defaultValue);

    /// <summary>The delivered text of the parameter (a remote value first), else <paramref name="defaultValue"/>.</summary>
    public static string GetServerParamS(string key, string defaultValue) => OrbalSDK.GetServerParamS(key, defaultValue);
}
