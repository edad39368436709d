using System.Globalization;
using Engine;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The tools library's small score service: today's best score and distance, their all-time maxima,
/// the submission of a new best and the publisher's score board read for display. The daily values
/// are stored scrambled and start over on a new local date.
/// </summary>
public static class URank
{
    public const string HighestScoreDayKey = "highestScoreDay";
    public const string HighestScoreKey = "highestScore";
    public const string HighestDistanceKey = "highestDistance";
    public const string MaxScoreKey = "highestScore_keep";
    public const string MaxDistanceKey = "highestDistance_keep";

    /// <summary>What a board without a player count shows.</summary>
    public const string ManyPlayers = "100000+";

    private static readonly RunValue<int> _highestScore = new(0);
    private static readonly RunValue<int> _highestDistance = new(0);
    private static readonly RunSlot<URankData> _data = new();
    private static readonly RunSlot<Action<URankData>> _onGotRankData = new();

#pragma warning disable IDE1006 // the names the publisher layer reads them by
    public static int highestScore => _highestScore.Value;

    public static int highestDistance => _highestDistance.Value;

    /// <summary>The board being filled by the last board request.</summary>
    public static URankData? mData => _data.Value;
#pragma warning restore IDE1006

    public static float MaxScore
    {
        get => UPlayerUtils.GetFloat(MaxScoreKey, 0f);
        set => UPlayerUtils.Save(MaxScoreKey, value);
    }

    public static float MaxDistance
    {
        get => UPlayerUtils.GetFloat(MaxDistanceKey, 0f);
        set => UPlayerUtils.Save(MaxDistanceKey, value);
    }

    public static void Initialize() => Read();

    /// <summary>Starts the day over when the stored date is not today's, then loads today's bests.</summary>
    public static void Read()
    {
        if (UPlayerUtils.GetInt(HighestScoreDayKey, -1) != Today)
        {
            UPlayerUtils.Save(HighestScoreDayKey, Today);
            SaveDaily(HighestScoreKey, 0);
            SaveDaily(HighestDistanceKey, 0);
        }
        _highestScore.Value = ReadDaily(HighestScoreKey);
        _highestDistance.Value = ReadDaily(HighestDistanceKey);
    }

    /// <summary>True when <paramref name="score"/> beats today's best; the all-time best follows any higher score.</summary>
    public static bool SaveScore(int score)
    {
        var old = ReadDaily(HighestScoreKey);
        Log.Info("SaveScore: highestScore:" + Number(old) + " new Score:" + Number(score));
        if (MaxScore < score) MaxScore = score;
        if (score <= old) return false;
        Log.Info("New Record: " + Number(score));
        UPlayerUtils.Save(HighestScoreDayKey, Today);
        SaveDaily(HighestScoreKey, score);
        _highestScore.Value = score;
        return true;
    }

    /// <summary>True when <paramref name="distance"/> beats today's best; the all-time best follows any higher distance.</summary>
    public static bool SaveDistance(int distance)
    {
        var old = ReadDaily(HighestDistanceKey);
        Log.Info("SaveDistance: highestDistance:" + Number(old) + " new Distance:" + Number(distance));
        // A new daily best can also be a new all-time best, so the maximum is raised on both paths.
        if (MaxDistance < distance) MaxDistance = distance;
        if (distance <= old) return false;
        Log.Info("New Record: " + Number(distance));
        SaveDaily(HighestDistanceKey, distance);
        _highestDistance.Value = distance;
        return true;
    }

    /// <summary>Records and submits a game's score when it reaches today's best; a lower one does nothing.</summary>
    public static void HandlePlayerScoreOnGameOver(int score)
    {
        if (highestScore > score) return;
        Log.Info("uploadScore:highestScore:" + Number(highestScore) + " score:" + Number(score));
        SaveScore(score);
        UTessaly.Instance?.submitRankScore(score);
    }

    /// <summary>Asks for the publisher's score board; a second request before the answer replaces the first.</summary>
    public static void GetGameRank(Action<URankData>? callback)
    {
        _data.Value = new URankData();
        _onGotRankData.Value = callback;
        UTessaly.Instance?.GetGameRank(OnGotRankData);
    }

    /// <summary>Reads a board answer into <see cref="mData"/> and hands it on, also when the status says it failed.</summary>
    public static void OnGotRankData(string data)
    {
        Log.Info("data:" + data);
        if (string.IsNullOrEmpty(data)) return;
        var board = _data.Value ??= new URankData();
        if (JsonHelper.ParseToJson(data) is { } answer && answer.optString("status", "") == "1") Fill(board, answer);
        _onGotRankData.Value?.Invoke(board);
    }

    /// <summary>"1天2时3分" for the time left on a board; empty under a minute.</summary>
    public static string GetTimeFormatStr(int seconds)
    {
        int days = seconds / 86400, hours = seconds % 86400 / 3600, minutes = seconds % 3600 / 60;
        if (days == 0 && hours == 0 && minutes == 0) return "";
        return Number(days) + "天" + Number(hours) + "时" + Number(minutes) + "分";
    }

    private static void Fill(URankData board, Dictionary<string, object?> answer)
    {
        var data = answer.optJson("data");
        board.overTime = int.TryParse(data.optString("time", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var left)
            ? GetTimeFormatStr(left) : "";
        board.userCount = data is not null && data.ContainsKey("count") ? data.optString("count", "") : ManyPlayers;
        board.imageUrl = data.optString("images", "");
        board.mSelf = new URankUser();
        if (data.optJson("myrank") is { } mine)
        {
            (board.mSelf.mySelf, board.mSelf.nickName, board.mSelf.score) = (true, "我", mine.optString("score", ""));
            board.mSelf.rank = mine.optInt("rank", 0);
        }
        else HandlePlayerScoreOnGameOver(highestScore);
        if (data.optArray("rank") is { Count: > 0 } lines) board.rankUsers = Lines(lines);
    }

    // A line that is not an object or has no whole-number place ends the list; the lines before it stay.
    private static List<URankUser> Lines(List<object?> lines)
    {
        var users = new List<URankUser>();
        foreach (var line in lines)
        {
            if (line is not Dictionary<string, object?> entry
                || !int.TryParse(entry.optString("rank", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank))
            {
                Log.Info("allRankJson error.");
                break;
            }
            users.Add(new URankUser
            {
                userId = entry.optString("uid", ""),
                nickName = entry.optString("nickname", ""),
                score = entry.optString("score", ""),
                rank = rank,
            });
        }
        return users;
    }

    // The date, not the day of the month: a start on the same day of a later month is still a new day.
    private static int Today => int.Parse(Time.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static void SaveDaily(string key, int value) => UPlayerUtils.Save(key, MD5Code.Encode(Number(value)));

    private static int ReadDaily(string key) =>
        int.TryParse(MD5Code.Decode(UPlayerUtils.GetString(key, MD5Code.Encode("0"))), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value : 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
