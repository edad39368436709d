/*
 * Exercises the tutorial dialogs that meet a player whose rifle is too weak for the selected
 * mission, and the three saved flags that record which dialogs were shown. Each test sets the App
 * switch, calls UnderPowered to set up the player, then calls the presenter's hooks directly as
 * the menus would. A hook that returns true lets the menu action go on; false means a dialog has
 * taken its place. The interactor and presenter are looked up afresh on each use, from the game
 * the fixture booted.
 */
using Engine.Core;
using Framework;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Modes.Wanted;

public sealed class WantedPinTutorialTests : IDisposable
{
    private readonly WantedFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static WantedPinTutorialInteractor Interactor => global::App.WantedPinTutorialInteractor!;

    private static WantedPinTutorialPresenter Presenter => EngineObject.FindObjectOfType<WantedPinTutorialPresenter>()!;

    private static ButtonDialogPopup Dialog => Presenter._buttonDialogPopup!;

    // A first-region mission the starting rifle falls short of, though fully upgraded it would do.
    private static void UnderPowered(bool money)
    {
        // First throws when no mission in the region meets both conditions, so a change to the
        // mission data fails here and not in a later assert.
        var user = InGame.User;
        foreach (var won in user.Regions[0].NormalLevels.Take(3)) won.Win();
        var weapon = InGame.Weapon("Sparrow");
        weapon.Amount = 1;
        user.SelectedWeapon = weapon;
        user.Regions.SelectedLevel = user.Regions[0].NormalLevels.First(l => l.HasRecommendedWeaponParams(weapon.UpgradedParams) && l.IsWeaponEnough(weapon.MaxedParams));
        user.SoftCurrency = money ? 1_000_000 : 0;
    }

    /// <summary>
    /// The positions follow the order in which Save writes its entries: coins, closing upgrades,
    /// start anyway. A saved entry that is not a bool makes the cast throw.
    /// </summary>
    private static bool[] SavedFlags() =>
        [.. ((SaveObject)Interactor.Save(new SaveDocument())).Select(pair => (bool)pair.Value)];

    /// <summary>
    /// The first case has the switch off and the second region untouched; the second has it on but
    /// that region unlocked. Either condition alone must silence the hooks.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Switched_off_or_past_the_first_region_every_hook_lets_the_menus_go_on(bool switchOn, bool pastFirstRegion)
    {
        global::App.ShouldShowWantedAggressiveTutorials = switchOn;
        if (pastFirstRegion) InGame.User.Regions[1].Unlock();
        UnderPowered(money: true);
        Assert.True(Presenter.OnStartAnywayPressed());
        Presenter.OnCurrencyPopupDismissed(new SceneObject("Coins").AddComponent<Window>());
        Menu.Control.Instance!.ShowScreen(Presenter._upgradesScreen!);
        Assert.True(Presenter.OnBackPressed());
        Assert.False(Shown(Dialog));
        Assert.False(Interactor.JustEnteredUpgradesWithoutMoney);
        Assert.Equal([false, false, false], SavedFlags());
        // Pins the key order that the positions in SavedFlags rely on.
        Assert.Equal(["ShowedDialogAfterTryingToBuyCoins", "ShowedDialogAfterClosingUpgradesScreen", "ShowedDialogAfterStartAnyway"],
            ((SaveObject)Interactor.Save(new SaveDocument())).Select(p => p.Key));
    }

    [Fact]
    public void With_the_money_start_anyway_asks_once_to_upgrade_and_the_answer_goes_to_the_upgrades()
    {
        global::App.ShouldShowWantedAggressiveTutorials = true;
        UnderPowered(money: true);

        Assert.False(Presenter.OnStartAnywayPressed());
        Assert.True(Shown(Dialog));
        // The localized text is split at '|' and its fourth field is the dialog's body.
        Assert.Equal(Localization.Get("PopupPressedStartAnywayWithMoney").Split('|')[3], Dialog._content!.Text);
        Assert.True(Interactor.ShowedDialogAfterStartAnyway);
        Dialog.OnUpgrade();
        _game.Host.Step(1.0);
        Assert.Same(Presenter._upgradesScreen, Menu.Control.Instance!.CurrentScreen);

        // The rifle is as weak as before; the flag set by the first press is what lets this one
        // through.
        Assert.True(Presenter.OnStartAnywayPressed());
        Assert.Equal([false, false, true], SavedFlags());
    }

    [Fact]
    public void Without_the_money_start_anyway_points_at_the_wanted_missions_and_the_coins_popup_follows_up_once()
    {
        global::App.ShouldShowWantedAggressiveTutorials = true;
        UnderPowered(money: false);
        var control = Menu.Control.Instance!;

        Assert.False(Presenter.OnStartAnywayPressed());
        Assert.Equal(Localization.Get("PopupPressedStartAnywayWithoutMoney").Split('|')[3], Dialog._content!.Text);
        control.ShowScreen(Presenter._missionScreen!);
        _game.Host.Step(1.0);
        Dialog.OnUpgrade();
        _game.Host.StepFrames(2);
        Assert.True(Presenter._hintWanted!.ActiveSelf);

        // Entering the upgrades with no coins raises the flag that the coins popup hook looks for
        // and then clears.
        control.ShowScreen(Presenter._upgradesScreen!);
        _game.Host.Step(1.0);
        Assert.True(Interactor.JustEnteredUpgradesWithoutMoney);

        Presenter.OnCurrencyPopupDismissed(new SceneObject("Coins").AddComponent<Window>());
        Assert.Equal(Localization.Get("WantedTutorialPopupAfterTryingToBuy").Split('|')[3], Dialog._content.Text);
        Assert.True(Interactor.JustShowedDialogAfterTryingToBuyCoins);
        Assert.False(Interactor.JustEnteredUpgradesWithoutMoney);
        Dialog.OnUpgrade();
        _game.Host.Step(1.0);
        // This dialog's answer leads to the missions, where the dialog shown with money led to the
        // upgrades.
        Assert.Same(Presenter._missionScreen, control.CurrentScreen);
        Assert.Equal([true, false, true], SavedFlags());
    }

    /// <summary>
    /// Only one key is present: it is loaded as true, the flag set in memory survives, and the
    /// untouched coins flag stays false.
    /// </summary>
    [Fact]
    public void A_load_without_a_flag_keeps_its_value()
    {
        Interactor.ShowedDialogAfterClosingUpgradesScreen = true;
        Interactor.Load(new SaveObject { ["ShowedDialogAfterStartAnyway"] = true }, new SaveDocument());
        Assert.Equal([false, true, true], SavedFlags());
    }

    private static bool Shown(Window window) => window.SceneObject.ActiveInHierarchy;
}
