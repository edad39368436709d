using Engine;
using Framework;
using UCommonModule;

namespace URankModule;

/// <summary>Chooses the rank back end once per run: the test server's inside the editor, else the device's.</summary>
public static class URankModuleHelper
{
    private static readonly RunSlot<ICommonRank> _commonPVP = new();

    /// <summary>The platform whose name the development back end sends; this edition runs on one.</summary>
    public static UPlatType mPlat => UPlatType.GP;

    public static ICommonRank getImpl() =>
        _commonPVP.Value ??= Application.IsEditor ? new UCommonPVP_Editor() : new UCommonPVP_GP();
}
