using Framework;

/// <summary>
/// The remote banner offers, saved under "RemoteOffer".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class RemoteOffer : KeptSection
{
}
