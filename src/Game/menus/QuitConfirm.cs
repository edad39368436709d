using Engine;
using Engine.Core;

namespace Menu;

/// <summary>
/// The quit confirmation that the back key opens on the first menu screen. For now only its
/// confirm, which quits; its texts and buttons are the scene's, and the menus' own version with
/// the publisher's exit comes with the menus.
/// </summary>
public class QuitConfirm : PopupWindow
{
    /// <summary>The confirm button: the domestic editions leave through the channel SDK, the others end the app.</summary>
    [ByName]
    public void Confirm()
    {
        if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
            USDKManager.Instance.SDKInstance.ExitGame();
        else
            Application.Quit();
    }
}
