using Engine.Platform;

namespace RARUDodav;

/// <summary>The publisher library's device helpers; the network question, the charge page and the account's texts.</summary>
public static class UCommon
{
    /// <summary>The page a real-money charge is logged from: the log pages' top page.</summary>
    public static int TopChargePageId => ULogPageManager.Instance.TopPageId;

    /// <summary>The publisher's help text for the options popup; empty without an account facet.</summary>
    public static string HelpText => OrbalSDK.user?.getHelp() ?? "";

    public static string AboutText => OrbalSDK.user?.getAbout() ?? "";

    /// <summary>The device reaches a network, by mobile data or a local network.</summary>
    public static bool IsHaveInternet() => PlatformServices.Network.Reachability != NetworkReachability.None;
}
