/// <summary>A channel whose SDK needs no start or login of its own on this platform.</summary>
public sealed class UPPSSDKInstance : USDKInstance
{
    public override void Login()
    {
    }
}
