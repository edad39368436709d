public partial class Offers
{
    private OneTimeOffer? _oneTimeOffer;

    public OneTimeOffer OneTimeOffer => _oneTimeOffer ??= new OneTimeOffer();

    /// <summary>The weapon of the current one-time offer, or none.</summary>
    public WeaponData? WeaponOneTimeOffer => OneTimeOffer.CurrentOffer;
}
