/*
 * Answers each call of the module with a fixed value or an empty body, keeping no state, so calls
 * may come in any order. PlatManager hands it out when Application.IsEditor is true, and its
 * false, 0 and "" match what PlatGP returns when its Java class is absent.
 */
using KivAdModule.Items;

namespace KivAdModule.Plat;

/// <summary>The editor's platform: no network, so nothing loads, shows or answers.</summary>
public sealed class PlatEmpty : IPlat
{
    public override bool HasAdType(string platName, AdType type) => false;

    public override void ShowAd(int position, AdType type, AdDetail unit)
    {
    }

    /// <summary>Never answers: the editor does not ask for a configuration.</summary>
    public override void GetAdConfig(Action<string> callback)
    {
    }

    public override string GetDefaultAdConfig() => "";

    public override void LoadAd(AdType poolType, List<AdDetail> units)
    {
    }

    public override int GetBannerHeight() => 0;

    public override bool IsBannerShown() => false;

    public override void HideBanner()
    {
    }

    public override void CloseFloatIcon()
    {
    }

    public override void setEventObjName(string name)
    {
    }

    public override void SendKivLog(string plat, AdType type, int position, string message, string unit)
    {
    }

    public override void SendFirebaseLog(string category, string action)
    {
    }

    public override void SendFacebookLog(string eventName, string data)
    {
    }

    public override void log(string message)
    {
    }
}
