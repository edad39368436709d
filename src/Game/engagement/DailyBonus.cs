using Framework;

/// <summary>
/// The daily bonus, saved under "DailyBonus".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class DailyBonus : KeptSection
{
}
