/// <summary>The silhouette a weapon's models are built with, one per class the arsenal serves.</summary>
internal enum WeaponShape
{
    Rifle,
    Assault,
    Shotgun,
    Pistol,
    Launcher,
    Crossbow,
}
