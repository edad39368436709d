using Framework;

/// <summary>
/// The early-progress prizes, saved under "HelpsToReachSecondCity".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class HelpsToReachSecondCity : KeptSection
{
}
