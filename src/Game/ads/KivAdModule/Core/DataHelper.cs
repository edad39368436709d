using System.Globalization;
using Engine;
using Engine.Storage;
using Framework;
using KivAdModule.Basic;
using UCommonModule;

namespace KivAdModule.Core;

/// <summary>
/// The ad state map: the daily play counters and the loader parameters, as decimal texts by key,
/// kept in the state file and written back after every change, every 30 s and on pause and resume.
/// </summary>
public static class DataHelper
{
    public const string FileName = "__sdk_ads.conf";
    public const string LastDayPreference = "ads__last_day";

    private const string FolderName = "configs";
    private const long AutoSaveMilliseconds = 30000;

    private static readonly RunSlot<Dictionary<string, string>> _configMap = new();
    private static readonly RunSlot<string> _configPath = new();
    private static readonly object _guard = new();

    /// <summary>The state file: "configs" of the data directory, or the data directory itself when that folder cannot be made.</summary>
    public static string SAVER_PATH
    {
        get
        {
            if (_configPath.Value is { } known) return known;
            string folder;
            try
            {
                folder = TextFiles.DataFolder(FolderName);
            }
            catch (Exception e)
            {
                Log.Warning(e.ToString());
                folder = AppPaths.PersistentDataPath;
            }
            return _configPath.Value = Path.Combine(folder, FileName);
        }
    }

    /// <summary>
    /// Loads the map once per run. The previous day's keys are left out at the first load of a new
    /// day; older days' keys stay, as they never match a day that can come again.
    /// </summary>
    public static void load()
    {
        lock (_guard)
        {
            if (_configMap.Value is not null) return;
            var map = _configMap.Value = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                var last = Preferences.GetString(LastDayPreference, "");
                var today = AdHelper.GetDayKey();
                var drop = last.Length > 0 && last != today;
                var text = TextFiles.Read(SAVER_PATH);
                if (text.Length > 0 && JsonHelper.ParseToJson(text) is { } stored)
                {
                    foreach (var (key, value) in stored)
                    {
                        if (drop && key.Contains(last, StringComparison.Ordinal))
                        {
                            Log.Info("skip: " + key);
                            continue;
                        }
                        map[key] = value as string ?? Json.Serialize(value);
                    }
                }
                Preferences.SetString(LastDayPreference, today);
                ArmAutoSave();
            }
            catch (Exception e)
            {
                Log.Info("e: " + e.Message);
            }
        }
    }

    public static Dictionary<string, string> getMap()
    {
        load();
        return _configMap.Value ?? [];
    }

    /// <summary>The stored number; the default when the key is missing, 0 when its text is not a number.</summary>
    public static int GetInt(string key, int defaultValue) =>
        !getMap().TryGetValue(key, out var text) ? defaultValue
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static void SetInt(string key, int value)
    {
        getMap()[key] = value.ToString(CultureInfo.InvariantCulture);
        save(false);
    }

    /// <summary>Writes the whole map over the file; a failed write waits for the next one.</summary>
    public static void save(bool force)
    {
        if (_configMap.Value is not { } map) return;
        try
        {
            var document = map.ToDictionary(p => p.Key, p => (object?)p.Value, StringComparer.Ordinal);
            TextFiles.WriteAtomically(SAVER_PATH, Json.Serialize(document));
        }
        catch (Exception e)
        {
            Log.Warning("e: " + e.Message);
        }
    }

    private static void ArmAutoSave() => GHandler.WaitForMillSeconds(AutoSaveMilliseconds, () =>
    {
        save(false);
        ArmAutoSave();
    });
}
