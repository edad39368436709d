using System.Globalization;
using KivAdModule.Items;

namespace KivAdModule.Core;

public sealed partial class AdHelper
{
    /// <summary>Today's day on the module's clock, the suffix of every daily counter.</summary>
    public static string GetDayKey() => KivAdsAPI.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The key of a unit's daily counter: the day, its type, its app id and its unit id.</summary>
    public static string GetUniqueKey(AdDetail unit) =>
        GetDayKey() + "_pushitem_" + unit.mAdUnitType + "_" + unit.mAdAppID + "_" + unit.mAdUnitID;

    public int GetAdPlayedTimesToDayAtPosition(int position) =>
        DataHelper.GetInt(PositionKey(position), 0);

    public int GetPushItemAlreadyPlayTimesToday(AdDetail unit) => DataHelper.GetInt(GetUniqueKey(unit), 0);

    /// <summary>A unit plays while today's count is below its daily limit.</summary>
    public bool isPushItemHasPlayTimeToday(AdDetail unit) => GetPushItemAlreadyPlayTimesToday(unit) < unit.mAdUnitLimit;

    public void AddAdPlayedTimesToDayAtPosition(int position) =>
        DataHelper.SetInt(PositionKey(position), GetAdPlayedTimesToDayAtPosition(position) + 1);

    public void AddPushItemAlreadyPlayTimesToday(AdDetail unit) => DataHelper.SetInt(GetUniqueKey(unit), GetPushItemAlreadyPlayTimesToday(unit) + 1);

    private static string PositionKey(int position) => "position_" + position.ToString(CultureInfo.InvariantCulture) + "_" + GetDayKey();
}
