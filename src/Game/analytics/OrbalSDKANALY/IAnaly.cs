/*
 * Gives each call an empty body, so a platform overrides just what it can deliver: Analy_Editor
 * inherits them all, while Analy_GP forwards to Java once its Init has found the class.
 */
namespace OrbalSDKANALY;

/// <summary>A platform's publisher analytics channel; every call is fire-and-forget.</summary>
public abstract class IAnaly
{
    public virtual void Init() { }

    public virtual void SendLog(string category, string action, string label) { }

    public virtual void SendStreamEvent(string eventName, string param, bool newUserEvent) { }

    public virtual void SendViewCharges(string pageName, List<int>? ids) { }

    public virtual void SendCallCharge(string pageName, int chargeId) { }

    public virtual void SendChargeSuccess(string pageName, int chargeId) { }

    public virtual void SendStreamEventJson(string eventName, string json, bool newUserEvent) { }
}
