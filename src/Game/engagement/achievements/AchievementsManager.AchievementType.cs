public partial class AchievementsManager
{
    /// <summary>The kinds of achievement a kill or a won level can count toward.</summary>
    public enum AchievementType
    {
        LevelKills = 0,
        NormalLevelsCompleted = 1,
        PVPKills = 2,
        SpecialLevelsCompleted = 3,
        PVPMatchesCompleted = 6,
        Headshots = 7,
        Heartshots = 8,
        SniperRifleKills = 9,
        ShotgunKills = 10,
        PistolKills = 11,
        SmgKills = 12,
    }
}
