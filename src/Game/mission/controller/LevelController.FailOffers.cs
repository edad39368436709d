using Engine.Core;
using Menu;

// What a fail may offer over the lost screen: the upgrade tutorial's dialog, a discounted
// shotgun, a weapon one-time offer or a video bonus, or a dialog towards the arsenal.
public partial class LevelController
{
    public const string TutorialUpdateLevelIndexKey = "TutorialUpdateLevelIndex";
    public const string TutorialUpdateLevelNumKey = "TutorialUpdateLevelNum";

    // The upgrade tutorial waits for the player's fourth level and is shown at most twice.
    private const int FirstUpgradeDialogLevel = 3;
    private const int UpgradeDialogShowings = 2;
    private const float ShotgunDiscount = 0.8f;
    private static readonly int[] _shotgunOfferLevels = [8, 15, 23, 27];

    /// <summary>The level number at which the fail-upgrade dialog last showed.</summary>
    public static int TutorialUpdateLevelIndex
    {
        get => UPlayerUtils.GetInt(TutorialUpdateLevelIndexKey, 0);
        set => UPlayerUtils.Save(TutorialUpdateLevelIndexKey, value);
    }

    /// <summary>How many times the fail-upgrade dialog has shown.</summary>
    public static int TutorialUpdateLevelNum
    {
        get => UPlayerUtils.GetInt(TutorialUpdateLevelNumKey, 0);
        set => UPlayerUtils.Save(TutorialUpdateLevelNumKey, value);
    }

    private ButtonDialogPopup? Dialog => _screenManager?.GetPopup<ButtonDialogPopup>();

    // The menus' registry when one is running, else the level's own popup.
    private VideoBonusPopup? VideoBonus => PanelControl.Instance?._videoBonusPopup is { } registered && registered.IsAlive()
        ? registered : _screenManager?.GetPopup<VideoBonusPopup>();

    private bool ShowUpgradeDialog()
    {
        var n = LevelData?.Number ?? 0;
        var due = n >= FirstUpgradeDialogLevel && TutorialUpdateLevelIndex < n && TutorialUpdateLevelNum < UpgradeDialogShowings;
        if (App.User?.SelectedWeapon is not { } weapon) return false;
        var clipMaxed = weapon.Upgrades[Menu.Upgrades.ClipPart] >= weapon.Upgrades.GetMaxLevel(Menu.Upgrades.ClipPart);
        // A maxed clip leaves the tutorial something to show only in the first two regions.
        if (!due || (clipMaxed && (App.User.Regions.Top?.Number ?? 0) >= 2)) return false;
        ShowDialog(TutorialUpdateLevelNum == 0 ? "DialogFailUpgrade" : "DialogFailUpgrade1", OnGoUpgrades);
        TutorialUpdateLevelIndex = n;
        TutorialUpdateLevelNum++;
        App.BeTutorialUpdateByFail = true;
        return true;
    }

    private bool ShowShotgunWeaponOneTimeOffer()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        if (App.User is not { } user || user.Regions.Selected.Number != 0
            || grade is UserScoreGrade.ForcedPopupUser or UserScoreGrade.AdForcedPopupUser or UserScoreGrade.AdOnlyUser
            || App.CurrentLevel is not { } level || !_shotgunOfferLevels.Contains(level.Number)
            || user.TutorialShotgunWeapon is not { } shotgun)
            return false;
        if (shotgun.Amount <= 0)
        {
            shotgun.Discount = ShotgunDiscount;
            ShowOneTimeOffer(shotgun);
            return true;
        }
        if (user.SelectedWeapon == shotgun && !shotgun.Upgrades.IsAllMaxedOut)
        {
            ShowDialog("DialogShotgunWeaponUpgrade", OnGoUpgrades);
            PushControl.Instance.WeaponOfferByLoseLastTime = 0;
        }
        // The upgrade dialog is no offer: the ones after it are still tried.
        return false;
    }

    private bool ShowWeaponOneTimeOffer()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        var push = PushControl.Instance;
        if (grade == UserScoreGrade.ForcedPopupUser || !TryGetPlace(out var region, out var number, out var type)
            || push.CheckHasPushWeaponOffer(region, number, type) || !push.CanShowWeaponOfferPop || type == LevelData.Type.Daily)
            return false;
        if (grade == UserScoreGrade.AdForcedPopupUser && ADControl.instance.BeServerHasWatchTime)
        {
            push.SetPushWeaponOffer(region, number, type);
            OrbalSDK.checkIsVideoReady(ready =>
            {
                if (ready) VideoBonus?.Show(0, null, false);
            });
            return true;
        }
        if (App.Offers?.WeaponOneTimeOffer is not { } weapon) return false;
        ShowOneTimeOffer(weapon);
        push.WeaponOfferByLoseLastTime = 0;
        push.SetPushWeaponOffer(region, number, type);
        return true;
    }

    private bool ShowWeaponDialog()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        var push = PushControl.Instance;
        if (grade is UserScoreGrade.PayOnlyUser or UserScoreGrade.IOS || !TryGetPlace(out var region, out var number, out var type)
            || push.CheckHasWeaponPushDialog(region, number, type) || !push.CanShowWeaponPushDialogPop)
            return false;
        ShowDialog("DialogWeapon", OnGoBuyWeapon);
        push.SetWeaponPushDialog(region, number, type);
        return true;
    }

    /// <summary>The dialog's cancel: it keeps none of this level's handlers and closes itself.</summary>
    public void OnDialogClose()
    {
        if (Dialog is { } dialog) ReleaseDialog(dialog);
    }

    // Filling the dialog again replaces its handlers, so its confirm always does what its text says.
    private void ShowDialog(string key, Action confirm)
    {
        if (Dialog is not { } dialog) return;
        ReleaseDialog(dialog);
        dialog.SetInfo(key, true);
        dialog.Confirm += confirm;
        dialog.Cancel += OnDialogClose;
        _screenManager!.ShowPopup<ButtonDialogPopup>();
    }

    private void ReleaseDialog(ButtonDialogPopup dialog)
    {
        dialog.Confirm -= OnGoUpgrades;
        dialog.Confirm -= OnGoBuyWeapon;
        dialog.Cancel -= OnDialogClose;
    }

    private void ShowOneTimeOffer(WeaponData weapon)
    {
        if (_screenManager?.GetPopup<OneTimeOfferPopup>() is not { } popup) return;
        popup.SetInfo(weapon);
        popup.Show();
        Analytics.LogOfferPrint();
    }

    // The offers remember where they were made: region, level and the level's type.
    private static bool TryGetPlace(out int region, out int level, out LevelData.Type type)
    {
        (region, level, type) = (0, 0, LevelData.Type.Normal);
        if (App.User?.Regions is not { SelectedLevel: { } selected } regions) return false;
        (region, level, type) = (regions.Selected.Number, selected.Number, selected.LevelType);
        return true;
    }
}
