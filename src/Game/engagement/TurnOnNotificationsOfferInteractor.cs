using Framework;

/// <summary>
/// The offer to switch notifications on, saved under "TurnOnNotificationsOfferInteractor".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class TurnOnNotificationsOfferInteractor : KeptSection
{
}
