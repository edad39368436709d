using System.Globalization;
using Engine;
using UCommonModule;

public sealed partial class UTessaly
{
    /// <summary>
    /// A new best for the publisher's score board. This edition's board takes no submissions, so the
    /// record is only written to the log, to show what would have gone.
    /// </summary>
    public void submitRankScore(int score)
    {
        if (!IsHaveInternet) return;
        Log.Info("submitRankScore " + Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["score"] = score,
            ["startTime"] = "0",
            ["nickname"] = NickName,
            ["distance"] = Time.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        }));
    }
}
