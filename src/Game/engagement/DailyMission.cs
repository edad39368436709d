using Framework;

/// <summary>
/// The daily mission, saved under "DailyMission".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>) and the loaner
/// weapon that today's schedule hands it.
/// </summary>
public partial class DailyMission : KeptSection
{
    /// <summary>Today's loaner weapon, played in the daily missions; none until a schedule sets it.</summary>
    public WeaponData? CurrentDailyWeapon { get; set; }

    /// <summary>Whether today's daily mission may be played; for now set by whoever schedules it, open until then.</summary>
    public bool CanPlayDailyMission { get; set; } = true;

    /// <summary>Whether the loaner weapon is offered for sale after today's mission; for now set by whoever schedules it, off until then.</summary>
    public bool WillOfferWeapon { get; set; }
}
