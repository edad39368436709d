/*
 * Plays one long session in the booted menus by finding buttons by their path and clicking them,
 * with the escape key for going back. Tap and Back each step the host afterwards, so a screen or
 * popup has settled before the next action. The steps build on one another: the single test
 * carries its state from the options through the profile to the quit confirmation, so moving a
 * step changes what later ones find.
 */
using Engine.Core;
using Engine.Devices;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>A player goes through the options, the profile and the quit confirmation with the popups' own buttons and the back key.</summary>
public sealed class SettingsPlayerTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private void Tap(Component under, string path)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        // A click sent from code would reach a hidden control too, so visibility is checked first,
        // as a player could not tap it.
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        // The toggle is looked for first, because entries such as the languages and avatars are
        // switched, not pressed; without one, a Button is required.
        if (target.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.OnClick();
        else target.SceneObject.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(1.0);
    }

    private void Back()
    {
        _menus.Host.Engine.Input.SetKey(KeyCode.Escape, true);
        // The key is held for exactly one frame and then released, so that one call counts as one
        // press.
        _menus.Host.StepFrame();
        _menus.Host.Engine.Input.SetKey(KeyCode.Escape, false);
        _menus.Host.Step(1.0);
    }

    [Fact]
    public void Options_then_profile_then_back_to_the_title_and_the_quit_confirmation()
    {
        var registry = PanelControl.Instance!;
        var bar = registry._topBarUI!;
        _menus.ShowHub();
        // Fetched once, before the language changes, so the later check proves that the existing
        // label is translated in place.
        var storeCaption = MenusFixture.Hub.Transform.Find("Offers/Store/Caption")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("Store", storeCaption.Text);

        Tap(bar, "Options");
        var options = registry._options!;
        Tap(options, "Frame/Sound/TurnOff");
        Tap(options, "Frame/Music/TurnOff");
        Assert.False(global::App.AudioEnabled);
        Assert.True(Framework.Music.Mute);
        Tap(options, "Frame/Language/Choose");
        Tap(options, "Frame/Language/List/Chinese");
        Tap(options, "Frame/Confirm");
        Assert.Equal("商店", storeCaption.Text);
        Assert.False(options.SceneObject.ActiveSelf);
        Back();
        // No current screen means that the title is showing.
        Assert.Null(MenusFixture.Control.CurrentScreen);
        MenusFixture.Control.ShowScreenByName(MenusScene.HubScreen);
        _menus.Host.Step(1.0);

        Tap(bar, "AvatarButton");
        var head = registry._playerHead!;
        Tap(head, "Frame/Head2");
        // Avatar 2 is picked but not confirmed here; it has to survive the name change and be
        // applied by the later confirm.
        Tap(head, "Frame/ChangeName");
        var name = registry._playerNamePopup!;
        name._inputPlayerName!.Value = "Peregrine";
        Tap(name, "Frame/Confirm");
        _menus.Host.Step(1.0);
        Assert.Equal("Peregrine", TournamentManager.PlayerName);
        Assert.Equal("Peregrine", head._playerName!.Text);
        Tap(head, "Frame/Confirm");
        Assert.Equal(2, TournamentManager.HeadIconIndex);

        Back();
        Assert.Null(MenusFixture.Control.CurrentScreen);
        // The first press left the hub for the title; only the second, made on the title, brings
        // up the quit confirmation.
        Back();
        var quit = registry.quitConfirm!;
        Assert.True(quit.SceneObject.ActiveSelf);
        Tap(quit, "Frame/No");
        Assert.False(quit.SceneObject.ActiveSelf);
    }
}
