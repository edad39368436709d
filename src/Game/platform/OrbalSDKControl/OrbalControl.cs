using Engine;
using Framework;
using OrbalSDKUSER;
using UCommonModule;

namespace OrbalSDKControl;

/// <summary>
/// Picks each facet's platform variant on first use and keeps it: the editor variant in an editor
/// run, else the device one.
/// </summary>
public static partial class OrbalControl
{
    private static readonly RunSlot<IUser> _user = new();
    private static readonly RunSlot<OrbalSDKPAY.IPayment> _pay = new();

    /// <summary>The platform the facade reports; this edition always runs on the Google Play platform.</summary>
    public static UPlatType mPlat => UPlatType.GP;

    /// <summary>The payment implementation: the device's store channel, or the editor's, which has no store.</summary>
    public static OrbalSDKPAY.IPayment getPayImpl() =>
        _pay.Value ??= Application.IsEditor ? new OrbalSDKPAY.Payment_Editor() : new OrbalSDKPAY.Payment_GP();

    public static IUser getUserImpl() => _user.Value ??= Application.IsEditor ? new User_Editor() : new User_GP();
}
