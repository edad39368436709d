using Framework;

/// <summary>
/// The daily mission, saved under "DailyMission".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>) and the loaner
/// weapon that today's schedule hands it.
/// </summary>
public class DailyMission : KeptSection
{
    /// <summary>Today's loaner weapon, played in the daily missions; none until a schedule sets it.</summary>
    public WeaponData? CurrentDailyWeapon { get; set; }
}
