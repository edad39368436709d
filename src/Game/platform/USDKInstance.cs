using Engine;

/// <summary>The channel SDK of the domestic editions. For now only its exit, which the publisher's account SDK runs.</summary>
public class USDKInstance
{
    public virtual void ExitGame()
    {
        ULogPageManager.Instance.Flush();
        Log.Info("Channel SDK exit game");
        OrbalSDK.ExitGame();
    }
}
