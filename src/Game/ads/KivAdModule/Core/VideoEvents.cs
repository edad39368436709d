using Engine;
using KivAdModule.Plat;

namespace KivAdModule.Core;

/// <summary>Milestone events of successful plays: a liked first day, and every 3rd, 6th, 9th and 15th video or ad.</summary>
public static class VideoEvents
{
    private static readonly int[] _milestones = [3, 6, 9, 15];

    /// <summary>From the latest start-up until the next midnight.</summary>
    public static bool isFirstDay => (Time.Now - KivAdsAPI.FirstInitTime).TotalSeconds <= 86400;

    public static void sendEventLogs(string channel, AdType type)
    {
        try
        {
            if (type is not (AdType.AD or AdType.Video)) return;
            var plat = PlatManager.CurrentPlat;
            if (isFirstDay && type == AdType.Video)
            {
                var likes = DataHelper.GetInt("video_success_times__", 0) + 1;
                DataHelper.SetInt("video_success_times__", likes);
                if (likes > 2 && DataHelper.GetInt("__VideoLike__Send__", 0) != 1)
                {
                    DataHelper.SetInt("__VideoLike__Send__", 1);
                    plat.SendFirebaseLog("VideoLike", "");
                }
            }
            if (type == AdType.Video) Milestones("VideoCount_", Increment("VideoSuccessCount"));
            else Increment("ScreenSuccessCount");
            Milestones("AdCount_", DataHelper.GetInt("VideoSuccessCount", 0) + DataHelper.GetInt("ScreenSuccessCount", 0));
        }
        catch (Exception e)
        {
            // Milestones are only reporting: they must never break a play result.
            Log.Exception(e);
        }
    }

    private static int Increment(string key)
    {
        var value = DataHelper.GetInt(key, 0) + 1;
        DataHelper.SetInt(key, value);
        return value;
    }

    private static void Milestones(string prefix, int count)
    {
        foreach (var step in _milestones)
            if (count % step == 0) PlatManager.CurrentPlat.SendFirebaseLog(prefix + step.ToString(System.Globalization.CultureInfo.InvariantCulture), "");
    }
}
