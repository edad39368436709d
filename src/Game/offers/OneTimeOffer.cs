/// <summary>
/// The one-time offer engine as far as a level asks it: the weapon on offer now. No offer is
/// generated in this build yet, so there is none until one is set.
/// </summary>
public sealed class OneTimeOffer
{
    public WeaponData? CurrentOffer { get; set; }
}
