using Engine;
using Framework;

namespace KivAdModule.Plat;

/// <summary>Picks the module's platform once a run: the empty one in the editor, the Android one otherwise.</summary>
public static class PlatManager
{
    private static readonly RunSlot<IPlat> _impl = new();

    public static IPlat CurrentPlat => _impl.Value ??= Application.IsEditor ? new PlatEmpty() : new PlatGP();

    /// <summary>A platform whose units are used up when shown; no platform of this build is one.</summary>
    public static bool isCN => false;
}
