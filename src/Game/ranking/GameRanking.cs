using System.Globalization;
using UCommonModule.Extension;

/// <summary>
/// The friends score client: players' scores on a friends server, keyed by their Facebook ids, with
/// the players already seen kept by id. Only a 404 counts as an answer ("no such player"); every
/// other failure reaches the caller as a null user or a false flag.
/// </summary>
public sealed partial class GameRanking
{
    private readonly Rest _rest;
    private readonly Dictionary<string, User> _facebookIdMap = new(StringComparer.Ordinal);

    public GameRanking(string baseAddress) => _rest = new Rest(baseAddress);

    public void QueryFacebookUser(string facebookId, Action<User?, bool>? result) =>
        _rest.get("facebook_players/" + Uri.EscapeDataString(facebookId), (answer, error) =>
        {
            if (error is not null)
            {
                result?.Invoke(null, IsNotFound(error));
                return;
            }
            if ((answer as Dictionary<string, object?>).optJson("player") is { } map && Player(map) is { } player)
                result?.Invoke(UpdateUserScore(player.Id, facebookId, player.Score), true);
            else result?.Invoke(null, true);
        });

    public void QueryFacebookUserList(IEnumerable<string> facebookIds, Action<List<User>?, bool>? result)
    {
        var path = "facebook_players/list?" + string.Concat(facebookIds.Select(id => "fb_uids[]=" + Uri.EscapeDataString(id) + "&"));
        _rest.get(path, (answer, error) =>
        {
            if (error is not null)
            {
                result?.Invoke(null, IsNotFound(error));
                return;
            }
            if (answer is not Dictionary<string, object?> map)
            {
                result?.Invoke(null, true);
                return;
            }
            var users = new List<User>();
            foreach (var element in map.optArray("players") ?? [])
                if (element is Dictionary<string, object?> entry && Player(entry) is { } player)
                    users.Add(UpdateUserScore(player.Id, player.FacebookId, player.Score));
            result?.Invoke(users, true);
        });
    }

    public void CreateRemoteFacebookUser(string facebookId, int score, Action<User?>? result) =>
        _rest.post("players", Body(new() { ["fb_uid"] = facebookId, ["score"] = Number(score) }), (answer, error) =>
        {
            if (error is null && (answer as Dictionary<string, object?>).optJson("player") is { } map && Player(map) is { } player)
                result?.Invoke(UpdateUserScore(player.Id, facebookId, score));
            else result?.Invoke(null);
        });

    /// <summary>Stores a player's score; the cached score stays as it was.</summary>
    public void SendUserScore(User user, int score, Action<bool>? result) =>
        _rest.put("players/" + Uri.EscapeDataString(user.Id), Body(new() { ["score"] = Number(score) }),
            (_, error) => result?.Invoke(error is null));

    /// <summary>Stores a score by Facebook id, creating the player on the server when it has none.</summary>
    public void SendFacebookUserScore(string facebookId, int score, Action<bool>? result)
    {
        if (_facebookIdMap.TryGetValue(facebookId, out var cached))
        {
            SendUserScore(cached, score, result);
            return;
        }
        QueryFacebookUser(facebookId, (user, answered) =>
        {
            if (user is not null) SendUserScore(user, score, result);
            else if (answered) CreateRemoteFacebookUser(facebookId, score, created => result?.Invoke(created is not null));
            else result?.Invoke(false);
        });
    }

    /// <summary>The cached player of that Facebook id, made when missing, with its score set; a cached player keeps its first server id.</summary>
    public User UpdateUserScore(string id, string facebookId, int score)
    {
        if (!_facebookIdMap.TryGetValue(facebookId, out var user)) _facebookIdMap[facebookId] = user = new User(id, facebookId);
        user.Score = score;
        return user;
    }

    public void Reset() => _facebookIdMap.Clear();

    private static bool IsNotFound(string error) => error.Contains("404", StringComparison.Ordinal);

    // A player whose score is not a whole number is not taken as a player.
    private static User? Player(Dictionary<string, object?> map)
    {
        var score = map.optString("score", "");
        if (!int.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return null;
        return new User(map.optString("id", ""), map.optString("fb_uid", "")) { Score = value };
    }

    private static string Body(Dictionary<string, object?> player) =>
        UCommonModule.Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal) { ["player"] = player });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
