public sealed partial class App
{
    /// <summary>
    /// The level is on the remote ban list. Repeatable kinds are banned only at the listed win
    /// count, so a ban made from an id alone never stops them.
    /// </summary>
    public static bool IsLevelBanned(LevelData level)
    {
        var bans = GetConfig().BannedLevels;
        var repeatable = level.IsRepetition || level.IsDaily || level.IsTimeEvent || level.IsTournament;
        return bans.Any(ban => ban.Id == level.UniqueId && (!repeatable || ban.RepetitionNumber == level.NumberOfWins));
    }
}
