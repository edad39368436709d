public partial class Offers
{
    private OneTimeOffer? _oneTimeOffer;

    public OneTimeOffer OneTimeOffer => _oneTimeOffer ??= new OneTimeOffer();

    /// <summary>The weapon of the current one-time offer, or none (offer off, player too new, weapon not downloaded).</summary>
    public WeaponData? WeaponOneTimeOffer => OneTimeOffer.Available(OneTimeOfferConfig.Current);
}
