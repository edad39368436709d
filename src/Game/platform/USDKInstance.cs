using Engine;

/// <summary>
/// The channel SDK of the domestic editions. For now only its exit: without a channel SDK on this
/// platform the game ends itself, where the channel would first ask the player.
/// </summary>
public class USDKInstance
{
    public virtual void ExitGame()
    {
        Log.Info("Channel SDK exit game");
        Application.Quit();
    }
}
