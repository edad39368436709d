namespace UserSelf;

public partial class Profile
{
    /// <summary>The weapon a level puts in the player's hands: the equipped one, else the tutorial's rifle.</summary>
    public WeaponData? WeaponInHand => _selectedWeapon ?? TutorialWeapon;

    // The tutorial lends its rifle for the first contracts; the first one won makes it the
    // player's own, so the hub and the arsenal show the rifle he has been shooting with as his,
    // ready to equip, rather than a price on it.
    private void KeepTutorialRifle(RegionData region, LevelData.Type type, LevelData level)
    {
        if (TutorialWeapon is { Owned: false } rifle) rifle.Amount = 1;
    }
}
