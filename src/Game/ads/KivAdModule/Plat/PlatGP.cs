/*
 * Turns the module's calls into static Java calls, with enums sent as integers and ad units as
 * JSON text. Calls without a result go through Call, while those with one test HasJava themselves
 * and fall back to false, 0 or "". Results of loads and shows do not return here: they arrive
 * later as messages to the object named by setEventObjName.
 */
using Engine.Bridge;
using KivAdModule.Basic;
using KivAdModule.Items;
using UCommonModule;

namespace KivAdModule.Plat;

/// <summary>
/// The Android platform: static calls into the publisher's Java ad class. Without that class every
/// call is skipped, so nothing loads and no unit is kept.
/// </summary>
public sealed class PlatGP : IPlat
{
    public const string JavaClassName = "com.games.gp.sdks.AdAPIV2";

    /// <summary>
    /// Null until the first call asks; a class registered after that goes unnoticed by this
    /// instance.
    /// </summary>
    private bool? _java;

    // Looked up once: a device either ships the class or it does not.
    private bool HasJava => _java ??= JavaBridge.HasClass(JavaClassName);

    public override bool HasAdType(string platName, AdType type) =>
        HasJava && JavaBridge.CallStatic<bool>(JavaClassName, "hasAdType", platName, (int)type);

    /// <summary>
    /// The type passed here goes into "revert" as the pool, while the JSON's own "type" comes from
    /// the unit, so the two may differ.
    /// </summary>
    public override void ShowAd(int position, AdType type, AdDetail unit) =>
        Call("ShowAd", position, Json.Serialize(ToJson(type, unit)));

    /// <summary>
    /// The receiver must exist before the call, because Java is given only its scene object's name
    /// and a method name to answer to. Without the class the callback never runs, so a caller
    /// cannot count on an answer.
    /// </summary>
    public override void GetAdConfig(Action<string> callback)
    {
        if (!HasJava) return;
        var receiver = ADStringCallback.newInstance("getADConfig", callback);
        Call("getAdConfig", receiver.SceneObject.Name, ADStringCallback.METHOD);
    }

    public override string GetDefaultAdConfig() => HasJava ? JavaBridge.CallStatic<string>(JavaClassName, "getDefaultAdConfig") ?? "" : "";

    /// <summary>
    /// The whole batch travels as one JSON array; an empty list is still sent, as "[]".
    /// </summary>
    public override void LoadAd(AdType poolType, List<AdDetail> units) =>
        Call("LoadAd", (int)poolType, Json.Serialize(units.Select(unit => (object?)ToJson(poolType, unit)).ToList()));

    public override int GetBannerHeight() => HasJava ? JavaBridge.CallStatic<int>(JavaClassName, "getBannerHeight") : 0;

    public override bool IsBannerShown() => HasJava && JavaBridge.CallStatic<bool>(JavaClassName, "isBannerShown");

    public override void HideBanner() => Call("hideBanner");

    public override void CloseFloatIcon() => Call("CloseFloatIcon");

    /// <summary>
    /// Must run before LoadAd and ShowAd: the simulated class reads the name when those are called
    /// and sends their events there.
    /// </summary>
    public override void setEventObjName(string name) => Call("setEventObjName", name);

    public override void SendKivLog(string plat, AdType type, int position, string message, string unit) =>
        Call("sendKivLog", plat, (int)type, position, message, unit);

    public override void SendFirebaseLog(string category, string action) => Call("sendFirebaseLog", category, action);

    public override void SendFacebookLog(string eventName, string data) => Call("sendFacebookLog", eventName, data);

    public override void log(string message) => Call("log", message);

    private void Call(string method, params object?[] args)
    {
        if (HasJava) JavaBridge.CallStatic(JavaClassName, method, args);
    }
}
