using Engine;

/// <summary>
/// A distribution channel's SDK. The channels' own start, login and pause hooks have nothing to do on
/// this platform; the exit flushes the page logs before the account SDK closes the game.
/// </summary>
public class USDKInstance
{
    /// <summary>The channel's Java class; none of this platform's channels has one.</summary>
    public virtual object? mJavaClass => null;

    public virtual void Init()
    {
    }

    public virtual void Login()
    {
    }

    public virtual void SwitchAccount()
    {
    }

    public virtual void ExitGame()
    {
        ULogPageManager.Instance.Flush();
        Log.Error("UPayment.Instance=" + Describe(UPayment.Instance));
        Log.Error("UPayment.Instance.paySDK=" + Describe(UPayment.Instance?.paySDK));
        OrbalSDK.ExitGame();
    }

    public virtual void OnGamePause()
    {
    }

    private static string Describe(object? value) => value?.ToString() ?? "null";
}
