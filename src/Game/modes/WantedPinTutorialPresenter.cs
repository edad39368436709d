/*
 * Answers four menu events: a screen change, a back press, the closing of the coins popup and a
 * press on start-anyway. Start hooks them and OnDestroy unhooks them. The two veto hooks return
 * true to let the menu act, or false after asking through the shared dialog, whose answer then
 * carries out the held step or an alternative. The shown-once flags live in the interactor and are
 * saved as soon as they are set. Handlers added by Ask are taken off by the method that answers,
 * since one dialog object serves every question.
 */
using System.Collections;
using Engine.Core;

namespace Menu;

/// <summary>
/// Watches the menus for a first-region player whose rifle falls short of the chosen mission and
/// points them at the Wanted missions, each dialog once per save. With the tutorial switched off
/// every hook lets the menus go on as if it were not there.
/// </summary>
public class WantedPinTutorialPresenter : Component
{
    [Serialized] internal Window? _popupNotEnoughSoftCurrency;
    [Serialized] internal ButtonDialogPopup? _buttonDialogPopup;
    [Serialized] internal WeaponInfoRecommendedPopup? _popupRecommended;
    [Serialized] internal Control? _control;
    [Serialized] internal Screen? _missionScreen;
    [Serialized] internal Screen? _upgradesScreen;
    [Serialized] internal Missions? _missions;
    [Serialized] internal SceneObject? _hintWanted;

    private WantedPinTutorialInteractor? _interactor;
    private bool _isOnUpgradeScreen;

    private bool TutorialOn => _interactor is not null && _interactor.Enabled();

    private static bool HasUpgradesToBeMade =>
        App.User is { Regions.SelectedLevel: { } level, SelectedWeapon: { } weapon } && level.HasRecommendedWeaponParams(weapon.UpgradedParams);

    /// <summary>
    /// TutorialOn guarantees an interactor and HasUpgradesToBeMade a user, which is what App.User!
    /// here and _interactor! in OnBackPressed rely on. If either is false, this property and
    /// HasUpgradesButNotEnoughMoney are both false, so neither is the negation of the other.
    /// </summary>
    private bool HasUpgradesAndEnoughMoney => TutorialOn && HasUpgradesToBeMade && App.User!.HasMoneyForSelectedLevel();

    private bool HasUpgradesButNotEnoughMoney => TutorialOn && HasUpgradesToBeMade && !App.User!.HasMoneyForSelectedLevel();

    protected override void Start()
    {
        _interactor = App.WantedPinTutorialInteractor;
        if (_control is not null)
        {
            _control.ScreenChanged += OnChangedScreen;
            _control.CanGoBack += OnBackPressed;
        }
        if (_popupNotEnoughSoftCurrency is not null) _popupNotEnoughSoftCurrency.Dismissed += OnCurrencyPopupDismissed;
        if (_popupRecommended is not null) _popupRecommended.OnPressedStartAnywayCallback += OnStartAnywayPressed;
    }

    protected override void OnDestroy()
    {
        // A publisher may be destroyed before this component, so each is checked before its
        // handlers come off.
        if (_control.IsAlive())
        {
            _control.ScreenChanged -= OnChangedScreen;
            _control.CanGoBack -= OnBackPressed;
        }
        if (_popupNotEnoughSoftCurrency.IsAlive()) _popupNotEnoughSoftCurrency.Dismissed -= OnCurrencyPopupDismissed;
        if (_popupRecommended.IsAlive()) _popupRecommended.OnPressedStartAnywayCallback -= OnStartAnywayPressed;
    }

    /// <summary>The start-anyway veto: true lets the mission start.</summary>
    public bool OnStartAnywayPressed()
    {
        if (!TutorialOn || !HasUpgradesToBeMade || _interactor!.ShowedDialogAfterStartAnyway) return true;
        // The guard above has settled the tutorial and the upgrades, so false here means too
        // little money.
        if (HasUpgradesAndEnoughMoney)
        {
            Ask("PopupPressedStartAnywayWithMoney", OnPressedGoToUpgrades, OnPressedStartAnywayHavingMoney);
            Analytics.SeenPopupPressedStartAnywayWithMoney();
        }
        else
        {
            Ask("PopupPressedStartAnywayWithoutMoney", OnPressedPlayWanted, OnPressedStartAnywayWithoutHavingMoney);
            Analytics.SeenPopupPressedStartAnywayWithoutMoney();
        }
        // Set and saved before the player answers, so the next press passes the guard and returns
        // true.
        _interactor.ShowedDialogAfterStartAnyway = true;
        App.SaveGame();
        return false;
    }

    public void OnPressedGoToUpgrades()
    {
        Unhook(OnPressedGoToUpgrades, OnPressedStartAnywayHavingMoney);
        _popupRecommended?.Dismiss();
        if (_upgradesScreen is not null) _control?.ShowScreen(_upgradesScreen);
    }

    public void OnPressedStartAnywayHavingMoney()
    {
        Unhook(OnPressedGoToUpgrades, OnPressedStartAnywayHavingMoney);
        _missions?.StartMission();
    }

    public void OnPressedPlayWanted()
    {
        Unhook(OnPressedPlayWanted, OnPressedStartAnywayWithoutHavingMoney);
        StartRoutine(ShowWantedHint());
        _popupRecommended?.Dismiss();
    }

    public void OnPressedStartAnywayWithoutHavingMoney()
    {
        Unhook(OnPressedPlayWanted, OnPressedStartAnywayWithoutHavingMoney);
        _missions?.StartMission();
    }

    public void OnConfirmedGoingBackAnyway()
    {
        if (_buttonDialogPopup is not null) _buttonDialogPopup.Confirm -= OnConfirmedGoingBackAnyway;
        // OnBackPressed has set its flag by now, so if GoBack raises the veto again it returns
        // true.
        _control?.GoBack();
    }

    public void OnConfirmedGoingToMissionScreen()
    {
        if (_buttonDialogPopup is not null) _buttonDialogPopup.Confirm -= OnConfirmedGoingToMissionScreen;
        if (_missionScreen is not null) _control?.ShowScreen(_missionScreen);
    }

    private void OnChangedScreen(Screen screen)
    {
        _isOnUpgradeScreen = screen == _upgradesScreen;
        // The hint is raised on each entry to the upgrades screen while money is short, until the
        // coins dialog has been shown; from then on that dialog's flag stops it.
        if (!_isOnUpgradeScreen || _interactor is not { ShowedDialogAfterTryingToBuyCoins: false } interactor || !HasUpgradesButNotEnoughMoney) return;
        interactor.JustEnteredUpgradesWithoutMoney = true;
        Analytics.SeenWantedTutorialAfterEnteringUpgradesWithoutMoney();
        App.SaveGame();
    }

    /// <summary>The back veto: true lets the menus go back.</summary>
    public bool OnBackPressed()
    {
        // The screen test comes first, so the weapon and money checks run only on the upgrades
        // screen.
        if (_control?.CurrentScreen != _upgradesScreen || !HasUpgradesAndEnoughMoney || _interactor!.ShowedDialogAfterClosingUpgradesScreen) return true;
        _interactor.ShowedDialogAfterClosingUpgradesScreen = true;
        Ask("UpgradesRecommendedPopup", OnConfirmedGoingBackAnyway, null);
        Analytics.SeenUpgradesRecommendedPopupAfterEnteringUpgradesWithMoney();
        App.SaveGame();
        return false;
    }

    /// <summary>The not-enough-coins popup closed.</summary>
    public void OnCurrencyPopupDismissed(Window popup)
    {
        if (_interactor is not { ShowedDialogAfterTryingToBuyCoins: false } interactor || !HasUpgradesButNotEnoughMoney) return;
        Ask("WantedTutorialPopupAfterTryingToBuy", OnConfirmedGoingToMissionScreen, null);
        interactor.ShowedDialogAfterTryingToBuyCoins = true;
        interactor.JustShowedDialogAfterTryingToBuyCoins = true;
        // The hint that follows this dialog replaces the one left by entering the upgrades without
        // money, so only one of the two is pending.
        interactor.JustEnteredUpgradesWithoutMoney = false;
        Analytics.SeenWantedTutorialAfterTryingToBuy();
        App.SaveGame();
    }

    // While the player stays on the missions screen the hint points at the Wanted missions,
    // until they pick one; it stays as it was once another screen comes up.
    private IEnumerator ShowWantedHint()
    {
        while (_control is not null && _control.CurrentScreen == _missionScreen)
        {
            var first = App.User?.Regions.FirstOrDefault();
            // Read anew each frame, so the hint goes once the first region's selected type is
            // Repetition. With no user or region, null is compared with Repetition, which differs,
            // and the hint shows.
            _hintWanted?.SetActive(first?.SelectedLevelType != LevelData.Type.Repetition);
            yield return null;
        }
    }

    /// <summary>
    /// Handlers are added before Show and stay on until the answering method removes them. Without
    /// a popup nothing is hooked, and a null cancel leaves Cancel alone.
    /// </summary>
    private void Ask(string key, Action confirm, Action? cancel)
    {
        if (_buttonDialogPopup is not { } dialog) return;
        dialog.SetInfoFormat(key);
        dialog.Confirm += confirm;
        if (cancel is not null) dialog.Cancel += cancel;
        dialog.Show();
    }

    /// <summary>
    /// Both handlers come off whichever button was pressed; the other one would otherwise fire on a
    /// later dialog's answer.
    /// </summary>
    private void Unhook(Action confirm, Action cancel)
    {
        if (_buttonDialogPopup is null) return;
        _buttonDialogPopup.Confirm -= confirm;
        _buttonDialogPopup.Cancel -= cancel;
    }
}
