using Engine;
using Engine.Core;

namespace Menu;

/// <summary>
/// The quit confirmation that the back key opens on the first menu screen. While it is up the
/// reminders are planned as if the player were leaving; staying withdraws them again.
/// </summary>
public class QuitConfirm : PopupWindow
{
    /// <summary>The confirm button: the domestic editions leave through the channel SDK, the others through the publisher SDK.</summary>
    [ByName]
    public void Confirm() => Quit();

    /// <summary>Leaves the game the way the edition leaves it.</summary>
    public static void Quit()
    {
        if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
            USDKManager.Instance.sdkInstance.ExitGame();
        else
            OrbalSDK.ExitGame();
    }

    protected override void OnWillShow()
    {
        Notifications.RescheduleNotifications();
        WillDismiss -= OnDismissing;
        WillDismiss += OnDismissing;
        base.OnWillShow();
    }

    private void OnDismissing(Window window)
    {
        Notifications.CancelNotifications();
        WillDismiss -= OnDismissing;
    }
}
