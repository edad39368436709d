using Engine.Content;

public partial class Bundles
{
    // Every weapon's content ships with the game for now, so it is always ready and cached.

    /// <summary>An asset from the content, by name; null when there is none.</summary>
    public T? LoadAsset<T>(string assetName)
        where T : class => assetName.Length == 0 ? null : Resources.Load<T>(assetName);

    public bool IsWeaponReady(WeaponData weapon) => true;

    public bool IsWeaponCached(WeaponData weapon) => true;

    /// <summary>Asks for the weapon's content; true when all of it is ready now.</summary>
    public bool RequestWeapon(WeaponData weapon) => true;

    public void CacheWeapon(WeaponData weapon)
    {
    }
}
