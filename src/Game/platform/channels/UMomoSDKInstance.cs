/// <summary>A channel whose SDK needs no start or login of its own on this platform.</summary>
public sealed class UMomoSDKInstance : USDKInstance
{
    public override void Init()
    {
    }

    public override void Login()
    {
    }
}
