using Framework;

/// <summary>
/// The offer engines (one-time offers, weapon sales, in-game weapon offers), saved under "Offers".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public partial class Offers : KeptSection
{
}
