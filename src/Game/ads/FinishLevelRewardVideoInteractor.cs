using Framework;

/// <summary>
/// The video offer after a won level, saved under "FinishLevelRewardVideoInteractor".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public partial class FinishLevelRewardVideoInteractor : KeptSection
{
}
