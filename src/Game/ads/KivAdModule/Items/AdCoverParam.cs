using System.Globalization;
using KivAdModule.Basic;

namespace KivAdModule.Items;

/// <summary>How often the interstitial of one controlled position may show: its chance and its daily limit.</summary>
public sealed class AdCoverParam
{
    public int position;

    /// <summary>Chance in percent that a request at the position goes ahead.</summary>
    public int mPushRate;

    public int maxPlayTimeOneDay;

    /// <summary>One control of the configuration's "coverParam"; null when its "site" is missing or not a number.</summary>
    public static AdCoverParam? Parse(object? element)
    {
        try
        {
            var item = (Dictionary<string, object?>)element!;
            return new AdCoverParam
            {
                position = int.Parse(item.optString("site", ""), NumberStyles.Integer, CultureInfo.InvariantCulture),
                mPushRate = item.optInt("rate", 0),
                maxPlayTimeOneDay = item.optInt("limit", 0),
            };
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException or FormatException or OverflowException)
        {
            return null;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"位置[{position}] 概率[{mPushRate}] 日限定次数[{maxPlayTimeOneDay}] ");
}
