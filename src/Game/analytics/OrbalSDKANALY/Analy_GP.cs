using System.Globalization;
using Engine.Bridge;
using UCommonModule;

namespace OrbalSDKANALY;

/// <summary>
/// The publisher analytics on a device: static calls into its Java analytics class. Before the start,
/// or on a device without the class, every call is dropped.
/// </summary>
public sealed class Analy_GP : IAnaly
{
    public const string JavaClassName = "com.games.gp.sdks.analysis.Analystics";

    private string? _mJava;

    public override void Init() => _mJava = JavaBridge.HasClass(JavaClassName) ? JavaClassName : null;

    public override void SendLog(string category, string action, string label) => Call("Send", category, action, label);

    public override void SendStreamEvent(string eventName, string param, bool newUserEvent) =>
        Call("sendStreamEvent", eventName, param, newUserEvent ? 1 : 0);

    public override void SendStreamEventJson(string eventName, string json, bool newUserEvent) =>
        Call("sendStreamEventJson", eventName, json, newUserEvent ? 1 : 0);

    public override void SendViewCharges(string pageName, List<int>? ids)
    {
        if (ids is null || ids.Count == 0) return;
        Call("sendViewCharges", pageName, Json.Serialize(ids.Select(id => (object?)ChargeRecord(id)).ToList()));
    }

    public override void SendCallCharge(string pageName, int chargeId) => Call("sendCallCharge", pageName, Json.Serialize(ChargeRecord(chargeId)));

    public override void SendChargeSuccess(string pageName, int chargeId) => Call("sendChargeSuccess", pageName, Json.Serialize(ChargeRecord(chargeId)));

    // A charge the pay table does not know still goes out under its id, with no name and no price.
    private static Dictionary<string, object?> ChargeRecord(int chargeId)
    {
        var item = U3DPayConfig.GetPayItem(chargeId);
        return new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["id"] = item?.chargeName ?? "",
            ["name"] = item?.chargeDesc ?? "",
            ["index"] = (item?.chargeIndex ?? chargeId).ToString(CultureInfo.InvariantCulture),
            ["price"] = (item?.chargeAmount ?? 0f).ToString(CultureInfo.InvariantCulture),
        };
    }

    private void Call(string method, params object?[] args)
    {
        if (_mJava is not null) JavaBridge.CallStatic(_mJava, method, args);
    }
}
