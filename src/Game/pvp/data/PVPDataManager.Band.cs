using Engine.Maths;
using RARUDodav;

public partial class PVPDataManager
{
    // A band shows the player among as many rivals as a match puts against him.
    private const int BandRivals = PVPMaxEnemyNum;

    // The rivals who fill a band the board leaves short, kept for the run so the list stays put between visits.
    private List<PVPUser>? _bandRivals;

    /// <summary>
    /// The board only holds its top places, so a player low on it finds no one else in his band.
    /// Such a band is peopled as a match is: the player himself, the next match's opponents inside
    /// the band, then made-up rivals kept for the run so the list stays put between visits; each
    /// list is then ordered by score and numbered again.
    /// </summary>
    public void CompleteBand(PVPRankSectionData section)
    {
        var grade = GetPVPGrade();
        var all = section.rankTopList.Concat(section.rankNormalList).ToList();
        if (all.Exists(u => !CountryManager.CheckPVPUserSelf(u.uid))) return;
        if (!all.Exists(u => CountryManager.CheckPVPUserSelf(u.uid))) all.Add(Self());
        var rivals = 0;
        _bandRivals ??= [];
        foreach (var user in PVPPlayerList.Concat(_bandRivals).Where(u => InBand(u.score, grade) && !all.Contains(u)).Take(BandRivals - rivals).ToList())
        {
            all.Add(user);
            rivals++;
        }
        var made = PVPVirtualData.Instance?.GetVirtualPlayerData(BandRivals - rivals) ?? [];
        // Spread over the band below its top, where the promotion series would set them apart.
        foreach (var user in made) user.score = Rand.Range(Math.Max(0, grade - 100), grade);
        _bandRivals.AddRange(made);
        all.AddRange(made);
        section.rankTopList.Clear();
        section.rankNormalList.Clear();
        foreach (var user in all.OrderByDescending(u => u.score))
        {
            var into = user.score == grade ? section.rankTopList : section.rankNormalList;
            into.Add(user);
            user.rank = into.Count;
        }
    }

    private static bool InBand(int score, int grade) => score >= grade - 100 && score <= grade;

    private PVPUser Self() => new()
    {
        uid = UUser.UID,
        nickname = TournamentManager.PlayerName,
        country = GetPVPCountry(),
        weapon = App.User?.SelectedWeapon?.UniqueId ?? "",
        winnum = GetPVPWinNum(),
        score = GetPVPScore(),
        pvpLv = GetPVPPlayLv(),
        upgradeInfo = GetPVPUpgradeInfo(),
    };
}
