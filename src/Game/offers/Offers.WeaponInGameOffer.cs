public partial class Offers
{
    private WeaponInGameOffer? _weaponInGameOffer;

    /// <summary>The in-game weapon offer engine, created on first use; it shares the one-time offer's view of downloads.</summary>
    public WeaponInGameOffer WeaponInGameOffer => _weaponInGameOffer ??= new WeaponInGameOffer(OneTimeOffer);
}
