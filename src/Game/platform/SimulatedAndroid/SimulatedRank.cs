using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Bridge;
using Engine.Maths;
using UCommonModule;
using URankModule;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's rank service as the desktop plays it: named boards kept in the data directory, the
/// seeded board's made-up players, the PVP score changes and archives, answered a little later to the
/// receivers named in the calls, in the boards' own JSON. Its settings can make it refuse, drop or
/// garble answers, as a flaky network would.
/// </summary>
public sealed class SimulatedRank
{
    private const int NearUsers = 10;

    private RankBoardStore? _boards;
    private SeededRankBoard? _seed;

    // The boards are read on the first request, not when the service is installed at boot.
    private RankBoardStore Boards => _boards ??= new RankBoardStore(Data.boardFile);

    private SeededRankBoard Seed => _seed ??= new SeededRankBoard(Data);

    private static SimulatedRankData Data
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            return DataAssets.Get<SimulatedRankData>(SimulatedRankData.AssetName);
        }
    }

    // The caller is the account the simulated SDK is logged in with.
    private static string PlayerId => DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName).uid;

    private static string PlayerNickname => JavaBridge.CallStatic<string>(OrbalSDKUSER.User_GP.JavaClassName, "getNickName") ?? "";

    internal JavaClass Build() => new JavaClass(UCommonPVP_GP.JavaClassName)
        .Method("setRanksT", SetRanks)
        .Method("getRanksT", args => Answer(SDKLinkUI.ObjectName, Text(args, 3), () => Ranks(Text(args, 0), 0, Int(args, 1), false)))
        .Method("getR100", args => Answer(Text(args, 1), Text(args, 2), () => Ranks(Text(args, 0), 0, 100, false)))
        .Method("getNearRank", args => Answer(Text(args, 2), Text(args, 3), () => Near(Text(args, 0), Int(args, 1))))
        .Method("getPvpRankT", args => Answer(SDKLinkUI.ObjectName, Text(args, 4), () => Ranks(Text(args, 0), Int(args, 1), Int(args, 2), args[3] is true)))
        .Method("setPvpRankT", args => Answer(SDKLinkUI.ObjectName, Text(args, 2), () => ChangeScore(Text(args, 0), Float(args, 1))))
        .Method("getPvpRivalT", args => Answer(SDKLinkUI.ObjectName, Text(args, 2), () => Rival(Text(args, 0), Text(args, 1))))
        .Method("getPvpNearUsersT", args => Answer(SDKLinkUI.ObjectName, Text(args, 2), () => NearScore(Text(args, 0), Float(args, 1))))
        .Method("setPvpArchiveT", args => Answer(SDKLinkUI.ObjectName, Text(args, 1), () => SetArchive(Text(args, 0))))
        .Method("getPvpArchiveT", args => Answer(SDKLinkUI.ObjectName, Text(args, 1), () => Archive(Text(args, 0))))
        .Method("getCommonDataT", args => Answer(SDKLinkUI.ObjectName, Text(args, 2), () => Ok(new()
        {
            ["actionCode"] = Text(args, 0),
            ["param"] = Json.Deserialize(Text(args, 1)) ?? Text(args, 1),
        })))
        .Method("checkCommonFilterT", args => Answer(Text(args, 2), StringCallbackReceiver.METHOD, () => Filter(Text(args, 0), Text(args, 1))));

    // With user data the call has six arguments, without it five; the answer method is always last.
    private void SetRanks(object?[] args)
    {
        var withInfo = args.Length >= 6;
        Answer(SDKLinkUI.ObjectName, Text(args, args.Length - 1), () =>
        {
            var board = Boards.Board(Text(args, 0));
            var entry = Own(board);
            entry.score = Float(args, 1);
            entry.score_ext = Float(args, 2);
            if (withInfo) entry.info = Text(args, 3);
            Boards.Save();
            return Ok(new() { ["data"] = new Dictionary<string, object?> { ["score"] = entry.score, ["score_ext"] = entry.score_ext } });
        });
    }

    private string ChangeScore(string boardName, float change)
    {
        var entry = Own(Boards.Board(boardName));
        entry.score = Math.Max(0f, entry.score + change);
        Boards.Save();
        return Ok(new() { ["data"] = new Dictionary<string, object?> { ["score"] = entry.score, ["score_ext"] = entry.score_ext } });
    }

    private RankBoardEntry Own(RankBoard board)
    {
        if (!board.entries.TryGetValue(PlayerId, out var entry)) board.entries[PlayerId] = entry = new RankBoardEntry();
        entry.nickname = PlayerNickname;
        return entry;
    }

    // Places from 1 in score order; an old board is the one as it stood when the last week closed.
    private string Ranks(string boardName, int start, int end, bool old)
    {
        var lines = Standing(boardName, old);
        var answer = Period(old);
        answer["data"] = lines.Skip(Math.Max(0, start)).Take(Math.Max(0, end - Math.Max(0, start))).Select(Line).ToList();
        if (lines.FirstOrDefault(l => l.Uid == PlayerId) is { Uid: not null } mine) answer["myRank"] = Line(mine);
        return Ok(answer);
    }

    private string Near(string boardName, int count)
    {
        var lines = Standing(boardName, false);
        var at = lines.FindIndex(l => l.Uid == PlayerId);
        var answer = Period(false);
        var from = at < 0 ? Math.Max(0, lines.Count - count) : Math.Clamp(at - count / 2, 0, Math.Max(0, lines.Count - count));
        answer["data"] = lines.Skip(from).Take(count).Select(Line).ToList();
        if (at >= 0) answer["myRank"] = Line(lines[at]);
        return Ok(answer);
    }

    private string NearScore(string boardName, float score) => Ok(new()
    {
        ["data"] = Standing(boardName, false).OrderBy(l => Math.Abs(l.Score - score)).Take(NearUsers).Select(Line).ToList(),
    });

    private string Rival(string boardName, string uid) =>
        Standing(boardName, false).FirstOrDefault(l => l.Uid == uid) is { Uid: not null } line
            ? Ok(new() { ["data"] = Line(line) })
            : Json.Serialize(new Dictionary<string, object?> { ["status"] = 0L, ["msg"] = "no such player" });

    // The archive names its board in "type"; one without goes with the PVP board.
    private string SetArchive(string jsonData)
    {
        var boardName = JsonHelper.ParseToJson(jsonData) is { } archive && archive.TryGetValue("type", out var type) && type is string { Length: > 0 } named
            ? named
            : Data.seedBoard;
        Boards.Board(boardName).archives[PlayerId] = jsonData;
        Boards.Save();
        return Ok([]);
    }

    private string Archive(string boardName) =>
        Ok(new()
        {
            ["data"] = Boards.Board(boardName).archives.TryGetValue(PlayerId, out var text) ? Json.Deserialize(text) ?? text : null,
        });

    // A filter check passes text holding none of the words the account service refuses in a nickname.
    private static string Filter(string type, string paramJson)
    {
        var refused = DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName).refusedWords
            .Any(word => paramJson.Contains(word, StringComparison.OrdinalIgnoreCase));
        return Ok(new() { ["type"] = type, ["pass"] = !refused });
    }

    private List<RankLine> Standing(string boardName, bool old)
    {
        var lines = new Dictionary<string, RankLine>(StringComparer.Ordinal);
        if (boardName == Data.seedBoard)
            foreach (var (player, score) in Seed.On(old ? LastSettlement().AddDays(-1) : Time.UtcNow))
                lines[player.uid] = new RankLine(player.uid, player.nickname, score, 0f, "");
        foreach (var (uid, entry) in Boards.Board(boardName).entries)
            lines[uid] = new RankLine(uid, entry.nickname, entry.score, entry.score_ext, entry.info);
        var ordered = lines.Values.OrderByDescending(l => l.Score).ThenBy(l => l.Uid, StringComparer.Ordinal).ToList();
        for (var i = 0; i < ordered.Count; i++) ordered[i] = ordered[i] with { Place = i + 1 };
        return ordered;
    }

    private static Dictionary<string, object?> Line(RankLine line)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["uid"] = line.Uid,
            ["nickname"] = line.Nickname,
            ["rank"] = (long)line.Place,
            ["score"] = line.Score,
            ["score_ext"] = line.ScoreExt,
        };
        if (line.Info.Length > 0) map["info"] = Json.Deserialize(line.Info) ?? line.Info;
        return map;
    }

    // The week number and the next settlement: boards settle on Monday at 00:00 UTC.
    private static Dictionary<string, object?> Period(bool old)
    {
        var now = Time.UtcNow;
        var week = ISOWeek.GetWeekOfYear(old ? LastSettlement().AddDays(-1) : now);
        return new(StringComparer.Ordinal)
        {
            ["period"] = (long)week,
            ["nextTime"] = new DateTimeOffset(LastSettlement().AddDays(7), TimeSpan.Zero).ToUnixTimeSeconds(),
        };
    }

    private static DateTime LastSettlement()
    {
        var today = Time.UtcNow.Date;
        return today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
    }

    private static string Ok(Dictionary<string, object?> answer)
    {
        answer["status"] = 1L;
        return Json.Serialize(answer);
    }

    // Each answer is built when it is sent, so it shows the boards as they are then.
    private static void Answer(string receiver, string method, Func<string> answer)
    {
        var settings = Data;
        if (Happens(settings.dropRate)) return;
        var refused = Happens(settings.refusalRate);
        var malformed = Happens(settings.malformedRate);
        SimulatedAndroidSide.Running().SendLater(settings.answerDelay, receiver, method, () =>
        {
            if (refused) return Json.Serialize(new Dictionary<string, object?> { ["status"] = 0L, ["msg"] = "service busy" });
            var text = answer();
            return malformed ? text[..(text.Length / 2)] : text;
        });
    }

    // Draws only for a real chance, so a service set to always or never leaves the run's random draws alone.
    private static bool Happens(float rate) => rate >= 1f || (rate > 0f && Rand.Value < rate);

    private static string Text(object?[] args, int at) => at < args.Length ? args[at] as string ?? "" : "";

    private static int Int(object?[] args, int at) => at < args.Length && args[at] is int value ? value : 0;

    private static float Float(object?[] args, int at) => at < args.Length && args[at] is float value ? value : 0f;

    private readonly record struct RankLine(string Uid, string Nickname, float Score, float ScoreExt, string Info, int Place = 0);
}
