/*
 * Forwards each call, arguments unchanged, to the implementation that OrbalControl.getAnalyImpl()
 * returns. It stores nothing and asks for that implementation on every call, so no reference is
 * held here between calls.
 */
using OrbalSDKControl;

/// <summary>The facade's analytics facet: each call goes to the platform's analytics channel, picked once per run.</summary>
public sealed class Analystics
{
    public void Init() => OrbalControl.getAnalyImpl().Init();

    public void SendLog(string category, string action, string label) => OrbalControl.getAnalyImpl().SendLog(category, action, label);

    public void SendStreamEvent(string eventName, string param, bool newUserEvent) =>
        OrbalControl.getAnalyImpl().SendStreamEvent(eventName, param, newUserEvent);

    /// <summary>
    /// Takes the payload as ready JSON text; nothing here builds or checks it.
    /// </summary>
    public void SendStreamEventJson(string eventName, string json, bool newUserEvent) =>
        OrbalControl.getAnalyImpl().SendStreamEventJson(eventName, json, newUserEvent);

    /// <summary>
    /// A null list is accepted and passed on as null.
    /// </summary>
    public void SendViewCharges(string pageName, List<int>? ids) => OrbalControl.getAnalyImpl().SendViewCharges(pageName, ids);

    public void SendCallCharge(string pageName, int chargeId) => OrbalControl.getAnalyImpl().SendCallCharge(pageName, chargeId);

    public void SendChargeSuccess(string pageName, int chargeId) => OrbalControl.getAnalyImpl().SendChargeSuccess(pageName, chargeId);
}
