using Framework;

namespace RARUDodav;

/// <summary>
/// The server parameters the publisher SDK delivers with its package data. For now they come
/// from the desktop stand-in (<see cref="ServerParamsStandIn"/>); the SDK's answer replaces it
/// with the platform bridge.
/// </summary>
public static class UServerData
{
    private static readonly RunSlot<Dictionary<string, string>> _parameters = new();

    /// <summary>The delivered text of the parameter, else <paramref name="defaultValue"/>.</summary>
    public static string GetServerParamS(string key, string defaultValue) =>
        _parameters.Value is { } delivered && delivered.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Keeps a delivered parameter for the rest of the run, replacing an earlier delivery.</summary>
    internal static void Deliver(string key, string value) =>
        (_parameters.Value ??= new(StringComparer.Ordinal))[key] = value;
}
