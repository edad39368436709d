using System.Globalization;
using Engine;

public static partial class OrbalSDK
{
    /// <summary>The promoted games of a position; the ad facet keeps none in this edition, so the answer is always null.</summary>
    public static void GetGamePromotionData(bool isOnlyForOne, int position, Action<List<GameShowData>?>? onGot)
    {
        Log.Error("GetGamePromotionData");
        onGot?.Invoke(null);
    }

    /// <summary>A shown promotion; with no promotions kept it is only logged.</summary>
    public static void SendGamePromotionLog(int position, int adId) =>
        Log.Info("SendGamePromotionLog " + adId.ToString(CultureInfo.InvariantCulture) + " at " + position.ToString(CultureInfo.InvariantCulture));
}
