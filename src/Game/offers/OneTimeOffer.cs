/// <summary>
/// The one-time offer engine as far as a level asks it: the weapon on offer now, the new-region
/// offer and the arsenal's override. No offer is generated in this build yet, so each is none
/// until set.
/// </summary>
public sealed class OneTimeOffer
{
    public WeaponData? CurrentOffer { get; set; }

    /// <summary>The weapon a newly opened region is offered with, as the offers' balance would pick it.</summary>
    public WeaponData? NewRegionWeapon { get; set; }

    /// <summary>Picks the new-region offer and makes it the current one; none when there is none.</summary>
    public WeaponData? WeaponNewRegionOffer
    {
        get
        {
            if (NewRegionWeapon is { } weapon) CurrentOffer = weapon;
            return NewRegionWeapon;
        }
    }

    /// <summary>A weapon the arsenal shows in place of its generated offer, or none.</summary>
    public WeaponData? OverrideArsenalOffer { get; set; }
}
