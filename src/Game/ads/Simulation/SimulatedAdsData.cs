using Engine.Assets;

namespace SimulatedAndroid;

/// <summary>
/// How the desktop's stand-in ad networks behave: how often and how fast they fill, whether loads or
/// plays fail, how long a test video lasts and what configuration the "server" answers. A launch
/// option may override any of these for one run.
/// </summary>
public sealed class SimulatedAdsData : DataAsset
{
    public const string AssetName = "SimulatedAds";

    /// <summary>The configuration answer: "normal", "empty" (the server has none) or "broken" (garbled text).</summary>
    public string config = "normal";

    /// <summary>Real seconds until the configuration answer.</summary>
    public float configDelay = 0.5f;

    /// <summary>Share of loads that fill, from 0 to 1.</summary>
    public float fillRate = 0.85f;

    /// <summary>Real seconds until a load answers.</summary>
    public float loadDelay = 1.5f;

    /// <summary>Every load fails, as on a device without a connection.</summary>
    public bool loadFailures;

    /// <summary>Loads never answer, so the module's own time-out must notice.</summary>
    public bool silentLoads;

    /// <summary>Every show fails before anything is shown.</summary>
    public bool playFailure;

    /// <summary>Real seconds a test video runs.</summary>
    public float videoSeconds = 5f;

    /// <summary>The networks the simulated SDK carries; units of others are not supported.</summary>
    public List<string> networks = [];

    /// <summary>A copy with "key=value" pairs (separated by commas) applied; null and a reason when one does not fit.</summary>
    public SimulatedAdsData? With(string overrides, out string? error)
    {
        var copy = (SimulatedAdsData)MemberwiseClone();
        copy.networks = [.. networks];
        error = null;
        foreach (var (key, value, pair) in SettingPairs.Split(overrides))
        {
            if (!copy.Set(key, value))
            {
                error = "ads setting '" + pair + "' is not one of config=normal|empty|broken, configDelay=S, fillRate=0..1, "
                    + "loadDelay=S, loadFailures=true|false, silentLoads=true|false, playFailure=true|false, videoSeconds=S";
                return null;
            }
        }
        return copy;
    }

    private bool Set(string key, string value)
    {
        switch (key)
        {
            case "config" when value is "normal" or "empty" or "broken":
                config = value;
                return true;
            case "configDelay":
                return SettingPairs.Seconds(value, ref configDelay);
            case "loadDelay":
                return SettingPairs.Seconds(value, ref loadDelay);
            case "videoSeconds":
                return SettingPairs.Seconds(value, ref videoSeconds) && videoSeconds > 0f;
            case "fillRate":
                return SettingPairs.Seconds(value, ref fillRate) && fillRate <= 1f;
            case "loadFailures":
                return bool.TryParse(value, out loadFailures);
            case "silentLoads":
                return bool.TryParse(value, out silentLoads);
            case "playFailure":
                return bool.TryParse(value, out playFailure);
            default:
                return false;
        }
    }
}
