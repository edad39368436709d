/// <summary>A weapon. For now only an ownable item; its parameters, upgrades and prices come with the weapon records.</summary>
public class WeaponData : ItemData
{
    public WeaponData(string uniqueId)
        : base(uniqueId)
    {
    }
}
