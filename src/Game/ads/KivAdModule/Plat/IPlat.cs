using KivAdModule.Items;

namespace KivAdModule.Plat;

/// <summary>Everything the module needs of a platform: the Android side on a device, nothing in the editor.</summary>
public abstract class IPlat
{
    public abstract bool HasAdType(string platName, AdType type);

    public abstract void ShowAd(int position, AdType type, AdDetail unit);

    /// <summary>Asks for the configuration; the answer comes once, on the main thread.</summary>
    public abstract void GetAdConfig(Action<string> callback);

    public abstract string GetDefaultAdConfig();

    public abstract void LoadAd(AdType poolType, List<AdDetail> units);

    public abstract int GetBannerHeight();

    public abstract bool IsBannerShown();

    public abstract void HideBanner();

    public abstract void CloseFloatIcon();

    /// <summary>Names the scene object the platform sends its ad events to.</summary>
    public abstract void setEventObjName(string name);

    /// <summary>One line of the publisher's ad log.</summary>
    public abstract void SendKivLog(string plat, AdType type, int position, string message, string unit);

    public abstract void SendFirebaseLog(string category, string action);

    public abstract void SendFacebookLog(string eventName, string data);

    public abstract void log(string message);

    /// <summary>
    /// What the platform gets to load or show one unit; "revert" describes the unit as shown from
    /// <paramref name="poolType"/>, and comes back in every event about it.
    /// </summary>
    public Dictionary<string, object?> ToJson(AdType poolType, AdDetail unit)
    {
        var json = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["channel"] = unit.mAdPlat,
            ["type"] = (int)unit.mAdUnitType,
            ["appId"] = unit.mAdAppID,
            ["appKey"] = unit.mAdAppKey,
            ["unit"] = unit.mAdUnitID,
            ["bottom"] = unit.bottom,
            ["bgColor"] = unit.bgColor,
        };
        // Offsets are set only by a float-icon show; other units must not carry stale ones.
        if (unit.offsetX is not null && unit.offsetY is not null)
        {
            json["offsetX"] = unit.offsetX;
            json["offsetY"] = unit.offsetY;
        }
        json["revert"] = unit.toJson(poolType);
        return json;
    }
}
