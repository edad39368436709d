/// <summary>
/// The layers the kill cam's cameras split the picture by. The level's buildings and ground sit
/// on <see cref="Scene"/>, the victims are moved to <see cref="Target"/> when the replay starts,
/// the kill cam's bullet is on <see cref="Bullet"/> and the x-ray skeletons on <see cref="XRay"/>.
/// </summary>
public static class KillCamLayers
{
    public const int Scene = 9;
    public const int Target = 10;
    public const int Bullet = 15;
    public const int XRay = 23;

    private static readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal)
    {
        ["Scene"] = Scene,
        ["Target"] = Target,
        ["KillCamBullet"] = Bullet,
        ["XRay"] = XRay,
    };

    /// <summary>The layer of that name, or -1 when no layer is called so.</summary>
    public static int NameToLayer(string name) => _byName.TryGetValue(name, out var layer) ? layer : -1;
}
