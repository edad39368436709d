using Engine;
using Engine.Core;

namespace Menu;

/// <summary>
/// The quit confirmation that the back key opens on the first menu screen. For now only its
/// confirm, which hands the exit to the platform; its texts and buttons are the scene's.
/// </summary>
public class QuitConfirm : PopupWindow
{
    /// <summary>The confirm button: the domestic editions leave through the channel SDK, the others through the publisher SDK.</summary>
    [ByName]
    public void Confirm()
    {
        if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
            USDKManager.Instance.sdkInstance.ExitGame();
        else
            OrbalSDK.ExitGame();
    }
}
