namespace RARUDodav;

/// <summary>The server parameters the publisher SDK delivers with its package data, read through the SDK facade.</summary>
public static class UServerData
{
    /// <summary>The delivered text of the parameter (a remote value first), else <paramref name="defaultValue"/>.</summary>
    public static string GetServerParamS(string key, string defaultValue) => OrbalSDK.GetServerParamS(key, defaultValue);
}
