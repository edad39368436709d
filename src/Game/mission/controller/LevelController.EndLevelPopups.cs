using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Menu;

// The popups over the win screen, one after the other while its buttons are locked: the
// headshot-prize tutorial, the daily mission's loaner offer, the new region and its offer, the
// level-up, a weapon offer by win and the special weapon's offer.
public partial class LevelController
{
    /// <summary>Game seconds before the daily offer, the new region and the level-up show.</summary>
    public const float EndPopupDelay = 2f;

    /// <summary>Game seconds before the new-region and special-weapon offers show.</summary>
    public const float EndOfferDelay = 0.5f;

    // Players not yet targeted by a win's offer see it only this many levels after the last fail offer.
    private const int LevelsAfterFailOffer = 3;
    private const float DelayedDialogSeconds = 1.6f;

    /// <summary>The headshot-prize tutorial is due: headshots were made, the boost is on and the tutorial never showed.</summary>
    public bool ShouldShowHeadshotTutorial => _headshots > 0 && App.HeadshotRewardBoost is { IsEnabled: true, ShowedTutorialPopup: false };

    private bool EndPopupsAtOnce =>
        _leveledUp || App.CurrentLevel is DailyMissionData || _unlockedWorld || ShouldShowHeadshotTutorial
        || App.RPG7AvailabilityChecker is { ShouldShowOffer: true };

    /// <summary>Shows the in-level dialog after a moment and holds the game still while it is read.</summary>
    public void DisplayDialog(string textKey) => StartRoutine(DelayedDialog(textKey));

    /// <summary>The special weapon's "more info": the arsenal opens on it.</summary>
    public void OnPressedMoreInfoOnRPG7()
    {
        if (_screenManager?.GetPopup<OneTimeOfferPopup>() is { } popup) popup.OnMoreInfoPressed -= OnPressedMoreInfoOnRPG7;
        if (App.Offers is { } offers) offers.OneTimeOffer.OverrideArsenalOffer = App.RPG7AvailabilityChecker?.Weapon;
    }

    private IEnumerator ShowEndLevelPopups(bool oneFrameLater)
    {
        if (oneFrameLater) yield return null;
        LockWinButtons(true);
        if (ShouldShowHeadshotTutorial)
        {
            App.HeadshotRewardBoost!.ShowedTutorialPopup = true;
            while (WinScreen is { OngoingCoinAnimation: true }) yield return null;
            if (_screenManager?.GetPopup<DialogPopup>() is { } dialog)
            {
                dialog.SetInfo("HeadshotPrizeTutorialPopup", true);
                dialog.Show();
                yield return WhileOpen(dialog);
            }
        }
        var dailyOffer = DailyWeaponOfferFollows();
        if (dailyOffer) yield return ShowDailyWeaponOffer();
        if (_unlockedWorld)
        {
            yield return EndWait(EndPopupDelay);
            _screenManager?.ShowPopup<NewCityPopup>();
            yield return WhileOpen(_screenManager?.GetPopup<NewCityPopup>());
            if (App.Offers?.OneTimeOffer.WeaponNewRegionOffer is { } weapon)
            {
                yield return EndWait(EndOfferDelay);
                ShowOneTimeOffer(weapon);
                yield return WhileOpen(_screenManager?.GetPopup<OneTimeOfferPopup>());
            }
        }
        if (_leveledUp)
        {
            yield return EndWait(EndPopupDelay);
            _screenManager?.ShowPopup<LevelUp>();
            yield return WhileOpen(_levelUpPopup);
            yield return WhileOpen(_levelUpPopup?._getRewardPop);
        }
        if (!_unlockedWorld && !dailyOffer && !UserAppraiseScoreManager.noNeedCharge)
        {
            var grade = UserAppraiseScoreManager.GetUserScoreGrade();
            var pacing = PushControl.Instance.WeaponOfferByLoseLastTime;
            if (grade is UserScoreGrade.PayOnlyUser or UserScoreGrade.IOS || pacing == -1 || pacing > LevelsAfterFailOffer)
                ShowWeaponOneTimeOfferByWin();
        }
        if (App.RPG7AvailabilityChecker is { ShouldShowOffer: true, Weapon: { } special } checker
            && _screenManager?.GetPopup<OneTimeOfferPopup>() is { } offer)
        {
            yield return EndWait(EndOfferDelay);
            offer.SetInfo(special);
            Analytics.LogOfferPrint();
            offer.OnMoreInfoPressed += OnPressedMoreInfoOnRPG7;
            offer.Show();
            checker.OnPopupShow();
            yield return WhileOpen(offer);
        }
        LockWinButtons(false);
    }

    private IEnumerator ShowDailyWeaponOffer()
    {
        yield return EndWait(EndPopupDelay);
        var weapon = App.DailyMission!.CurrentDailyWeapon!;
        App.DailyMission.GetDailyMissionResult(weapon, TargetTime, _timer, out var result);
        weapon.ResetParts();
        if (_screenManager?.GetPopup<DailyMissionWeaponOffer>() is not { } popup) yield break;
        var wins = App.CurrentLevel?.NumberOfWins ?? 0;
        popup.SetInfo(weapon, string.Format(CultureInfo.CurrentCulture, Localization.Get("DailyMissionEndTitle"), wins), result);
        popup.Show();
        yield return WhileOpen(popup);
    }

    /// <summary>Offers a weapon after the win where this player and place allow it; true when it showed.</summary>
    private bool ShowWeaponOneTimeOfferByWin()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        var push = PushControl.Instance;
        if (grade is UserScoreGrade.HighPayer or UserScoreGrade.MidPayer or UserScoreGrade.ForcedPopupUser
                or UserScoreGrade.AdOnlyUser or UserScoreGrade.AdForcedPopupUser
            || !TryGetPlace(out var region, out var number, out var type)
            || push.CheckHasPushWeaponOfferByWin(region, number, type) || !push.CanShowWeaponOfferPopByWin || type == LevelData.Type.Daily
            || App.Offers?.WeaponOneTimeOffer is not { } weapon)
            return false;
        ShowOneTimeOffer(weapon);
        push.SetPushWeaponOfferByWin(region, number, type);
        return true;
    }

    private void LockWinButtons(bool locked)
    {
        if (WinScreen is { } win) win.LockButtons = locked;
    }

    // A popup is open while its object is; a popup the interface lacks is never open.
    private static IEnumerator WhileOpen(Component? popup)
    {
        while (popup.IsAlive() && popup.SceneObject.ActiveInHierarchy) yield return null;
    }

    private IEnumerator DelayedDialog(string textKey)
    {
        yield return Wait.RealSeconds(DelayedDialogSeconds);
        if (_screenManager?.GetPopup<DialogPopup>() is not { } dialog) yield break;
        dialog.SetInfo(textKey, true);
        dialog.Show();
        while (dialog.IsAlive() && dialog.SceneObject.ActiveInHierarchy)
        {
            Time.TimeScale = 0f;
            yield return null;
        }
        Time.TimeScale = 1f;
    }
}
