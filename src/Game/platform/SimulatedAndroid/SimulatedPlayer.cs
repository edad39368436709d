using System.Globalization;
using Engine.Bridge;

namespace SimulatedAndroid;

/// <summary>
/// The engine's Android player class: its running activity answers the device's locale, which on the
/// desktop is the culture the player's system runs in.
/// </summary>
internal static class SimulatedPlayer
{
    public static JavaClass Build()
    {
        var locale = new JavaClass("java.util.Locale")
            .Method("getCountry", _ => Region()?.TwoLetterISORegionName ?? "")
            .Method("getLanguage", _ => CultureInfo.CurrentCulture.TwoLetterISOLanguageName);
        var configuration = new JavaClass("android.content.res.Configuration").Field("locale", () => locale);
        var resources = new JavaClass("android.content.res.Resources").Method("getConfiguration", _ => configuration);
        var activity = new JavaClass("android.app.Activity").Method("getResources", _ => resources);
        return new JavaClass(OrbalSDKUSER.User_GP.PlayerClassName).Field("currentActivity", () => activity);
    }

    // The invariant culture names no region; the player then has no country.
    private static RegionInfo? Region()
    {
        var name = CultureInfo.CurrentCulture.Name;
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            return new RegionInfo(name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
