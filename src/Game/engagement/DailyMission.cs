using Framework;

/// <summary>
/// The daily mission, saved under "DailyMission".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class DailyMission : KeptSection
{
}
