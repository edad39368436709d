using Engine;
using Framework;
using KivSDKInterface.GP;
using KivSDKInterface.Inf;
using KivSDKInterface.PC;

namespace KivSDKInterface.API;

/// <summary>The interface library's common calls, on the platform variant picked for this run.</summary>
public static class KivCommonAPI
{
    private static readonly RunSlot<ICommon> _impl = new();

    public static ICommon Impl => _impl.Value ??= Application.IsEditor ? new Common_Editor() : new Common_GP();

    /// <summary>Opens the store's review page; whether it could.</summary>
    public static bool JumpStoreCommentPage() => Impl.JumpStoreCommentPage();
}
