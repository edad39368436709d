using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Maths;
using URankModule;

public static partial class Utils
{
    public const string PVPNickNameKeyPrefix = "PVPNickName_";

    /// <summary>Opponents show a PVP level below this; the top level is the player's to reach.</summary>
    public const int PVPOpponentLevels = 17;

    private const string DefaultPVPUid = "123456789";

    /// <summary>
    /// A board entry as an opponent. Its country follows from its id alone, its wins and series from
    /// the id and this run's seeds, so a player looks the same all run; a player without a nickname
    /// keeps the made-up one it got first.
    /// </summary>
    public static PVPUser GetPVPUserInfo(CommonRankItem item)
    {
        var uid = string.IsNullOrEmpty(item.uid) ? DefaultPVPUid : item.uid;
        var number = PVPUserNumber(uid);
        var seeds = PVPDataManager.Instance?.GetPVPRandomSeed() ?? [1, 1, 1, 5, 5];
        var countries = CountryManager.Instance?.countryDetails ?? [];
        PVPUpgradeInfo[] series =
        [
            .. new[] { AddMod(number, seeds[0], 3), AddMod(number, seeds[1], 3), AddMod(number, seeds[2], 3) }
                .OrderDescending().Select(value => (PVPUpgradeInfo)value),
        ];
        series[2] = PVPUpgradeInfo.NotPlayed;
        return new PVPUser
        {
            uid = uid,
            nickname = NicknameOf(item.nickname, uid),
            country = countries.Count == 0 ? "CN" : countries[AddMod(number, 0, countries.Count)]._country,
            weapon = RandomPVPWeapon(),
            playnum = Rand.Range(100, 300),
            score = (int)item.score,
            pvpLv = Rand.Range(0, PVPOpponentLevels),
            rank = item.rankNum,
            winnum = seeds[4] * (AddMod(number, seeds[2], Math.Max(1, seeds[3])) + 1),
            upgradeInfo = series,
        };
    }

    /// <summary>
    /// The unique id of a weapon for an opponent to carry. The draw over the first inventory records
    /// can hit an item that is no weapon; then it draws again among the weapons, so every bot is armed.
    /// </summary>
    public static string RandomPVPWeapon()
    {
        if (App.User is not { } user) return "";
        if (user.GetRandomWeapon() is { } weapon) return weapon.UniqueId;
        var weapons = user.AllWeapons;
        return weapons.Count == 0 ? "" : weapons[Rand.Range(0, weapons.Count)].UniqueId;
    }

    // The service's ids are decimal; any other text still gets a number of its own, the same every time.
    private static long PVPUserNumber(string uid)
    {
        if (long.TryParse(uid, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return number;
        return BitConverter.ToInt64(MD5.HashData(Encoding.UTF8.GetBytes(uid))) & long.MaxValue;
    }

    // (number + add) mod m without overflow for the largest ids.
    private static int AddMod(long number, int add, int m) => (int)((number % m + add % m + m) % m);

    private static string NicknameOf(string nickname, string uid)
    {
        if (!string.IsNullOrEmpty(nickname)) return nickname;
        var key = PVPNickNameKeyPrefix + uid;
        var stored = UPlayerUtils.GetString(key, "");
        if (!string.IsNullOrEmpty(stored)) return stored;
        var made = PVPVirtualData.Instance?.GetRandomName() ?? "User_" + uid;
        UPlayerUtils.Save(key, made);
        return made;
    }
}
