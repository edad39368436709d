public partial class AchievementsManager
{
    /// <summary>The kinds of achievement a kill can count toward.</summary>
    public enum AchievementType
    {
        PVPKills = 2,
        Headshots = 7,
        Heartshots = 8,
        SniperRifleKills = 9,
        ShotgunKills = 10,
        PistolKills = 11,
        SmgKills = 12,
    }
}
