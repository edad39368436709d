using System.Globalization;
using Engine;
using Framework;
using KivAdModule.Plat;

namespace KivAdModule.Core;

/// <summary>
/// The module's logger. Its chatty lines stay silent unless <see cref="openLog"/> is on; only the
/// formatted error lines always reach the engine's error log, so a shipped build keeps its log short.
/// </summary>
public static class LogHelper
{
    private static readonly RunValue<bool> _openLog = new(false);
    private static readonly RunValue<bool> _useSDKLog = new(false);

    /// <summary>Lets the info lines and the one-line errors through.</summary>
    public static bool openLog
    {
        get => _openLog.Value;
        set => _openLog.Value = value;
    }

    /// <summary>Sends the lines to the Android side's log instead of the engine's.</summary>
    public static bool useSDKLog
    {
        get => _useSDKLog.Value;
        set => _useSDKLog.Value = value;
    }

    public static void logI(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Info(message);
    }

    public static void logI(string format, params object?[] args)
    {
        if (openLog) logI(Format(format, args));
    }

    public static void logE(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Error(message);
    }

    public static void logE(string format, params object?[] args)
    {
        var text = Format(format, args);
        if (useSDKLog) PlatManager.CurrentPlat.log(text);
        else Log.Error(text);
    }

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
