using Framework;

/// <summary>
/// The Wanted pin tutorial flags, saved under "WantedPinTutorialInteractor".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class WantedPinTutorialInteractor : KeptSection
{
}
