using System.Collections;
using System.Globalization;
using Engine.Core;
using Menu;

/// <summary>
/// The popups over the win screen, one after the other while its buttons are locked: the
/// headshot-prize tutorial, the daily mission's loaner offer, the new region and its offer, the
/// level-up, a weapon offer by win and the special weapon's offer.
/// </summary>
public sealed class EndLevelPopups
{
    /// <summary>Game seconds before the daily offer, the new region and the level-up show.</summary>
    public const float EndPopupDelay = 2f;

    /// <summary>Game seconds before the new-region and special-weapon offers show.</summary>
    public const float EndOfferDelay = 0.5f;

    // Players not yet targeted by a win's offer see it only this many levels after the last fail offer.
    private const int LevelsAfterFailOffer = 3;

    private readonly LevelController _level;
    private readonly MissionEnd _end;

    public EndLevelPopups(LevelController level, MissionEnd end)
    {
        _level = level;
        _end = end;
    }

    /// <summary>The headshot-prize tutorial is due: headshots were made, the boost is on and the tutorial never showed.</summary>
    public bool ShouldShowHeadshotTutorial => _level.Headshots > 0 && App.HeadshotRewardBoost is { IsEnabled: true, ShowedTutorialPopup: false };

    /// <summary>A popup is sure to come, so the sequence need not wait for the win screen to settle.</summary>
    public bool AtOnce =>
        _end.Progress.LeveledUp || App.CurrentLevel is DailyMissionData || _end.Progress.UnlockedWorld || ShouldShowHeadshotTutorial
        || App.RPG7AvailabilityChecker is { ShouldShowOffer: true };

    private GameScreen.ScreenManager? Screens => _level.Screens;

    // The daily mission offers its loaner weapon after the level; no interstitial then, unless the
    // player is one the offers always reach anyway.
    public static bool DailyWeaponOfferFollows() =>
        App.CurrentLevel is DailyMissionData
        && App.DailyMission is { CurrentDailyWeapon: { } weapon } daily
        && weapon.Amount <= 0
        && daily.WillOfferWeapon
        && UserAppraiseScoreManager.GetUserScoreGrade() != UserScoreGrade.ForcedPopupUser;

    /// <summary>The special weapon's "more info": the arsenal opens on it.</summary>
    public void OnPressedMoreInfoOnRPG7()
    {
        if (Screens?.GetPopup<OneTimeOfferPopup>() is { } popup) popup.OnMoreInfoPressed -= OnPressedMoreInfoOnRPG7;
        if (App.Offers is { } offers) offers.OneTimeOffer.OverrideArsenalOffer = App.RPG7AvailabilityChecker?.Weapon;
    }

    /// <summary>Tournament levels would show their popups here; none of this game's levels has any.</summary>
    public static IEnumerator ShowEndTournamentPopups()
    {
        yield return null;
    }

    public IEnumerator Show(bool oneFrameLater)
    {
        if (oneFrameLater) yield return null;
        LockWinButtons(true);
        if (ShouldShowHeadshotTutorial)
        {
            App.HeadshotRewardBoost!.ShowedTutorialPopup = true;
            while (_end.WinScreen is { OngoingCoinAnimation: true }) yield return null;
            if (Screens?.GetPopup<DialogPopup>() is { } dialog)
            {
                dialog.SetInfo("HeadshotPrizeTutorialPopup", true);
                dialog.Show();
                yield return WhileOpen(dialog);
            }
        }
        var dailyOffer = DailyWeaponOfferFollows();
        if (dailyOffer) yield return ShowDailyWeaponOffer();
        var progress = _end.Progress;
        if (progress.UnlockedWorld)
        {
            yield return MissionEnd.EndWait(EndPopupDelay);
            Screens?.ShowPopup<NewCityPopup>();
            yield return WhileOpen(Screens?.GetPopup<NewCityPopup>());
            if (App.Offers?.OneTimeOffer.WeaponNewRegionOffer is { } weapon)
            {
                yield return MissionEnd.EndWait(EndOfferDelay);
                _end.Offers.ShowOneTimeOffer(weapon);
                yield return WhileOpen(Screens?.GetPopup<OneTimeOfferPopup>());
            }
        }
        if (progress.LeveledUp)
        {
            yield return MissionEnd.EndWait(EndPopupDelay);
            Screens?.ShowPopup<LevelUp>();
            yield return WhileOpen(progress.LevelUpPopup);
            yield return WhileOpen(progress.LevelUpPopup?._getRewardPop);
        }
        if (!progress.UnlockedWorld && !dailyOffer && !UserAppraiseScoreManager.noNeedCharge)
        {
            var grade = UserAppraiseScoreManager.GetUserScoreGrade();
            var pacing = PushControl.Instance.WeaponOfferByLoseLastTime;
            if (grade is UserScoreGrade.PayOnlyUser or UserScoreGrade.IOS || pacing == -1 || pacing > LevelsAfterFailOffer)
                ShowWeaponOneTimeOfferByWin();
        }
        if (App.RPG7AvailabilityChecker is { ShouldShowOffer: true, Weapon: { } special } checker
            && Screens?.GetPopup<OneTimeOfferPopup>() is { } offer)
        {
            yield return MissionEnd.EndWait(EndOfferDelay);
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
        yield return MissionEnd.EndWait(EndPopupDelay);
        var weapon = App.DailyMission!.CurrentDailyWeapon!;
        App.DailyMission.GetDailyMissionResult(weapon, _level.TargetTime, _level.SnipingTime, out var result);
        weapon.ResetParts();
        if (Screens?.GetPopup<DailyMissionWeaponOffer>() is not { } popup) yield break;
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
            || !FailOffers.TryGetPlace(out var region, out var number, out var type)
            || push.CheckHasPushWeaponOfferByWin(region, number, type) || !push.CanShowWeaponOfferPopByWin || type == LevelData.Type.Daily
            || App.Offers?.WeaponOneTimeOffer is not { } weapon)
            return false;
        _end.Offers.ShowOneTimeOffer(weapon);
        push.SetPushWeaponOfferByWin(region, number, type);
        return true;
    }

    private void LockWinButtons(bool locked)
    {
        if (_end.WinScreen is { } win) win.LockButtons = locked;
    }

    // A popup is open while its object is; a popup the interface lacks is never open.
    private static IEnumerator WhileOpen(Component? popup)
    {
        while (popup.IsAlive() && popup.SceneObject.ActiveInHierarchy) yield return null;
    }
}
