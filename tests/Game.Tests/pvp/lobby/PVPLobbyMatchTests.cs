using Engine.Core;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Pvp.Lobby;

/// <summary>The player's card and the match button: what stops a match, the indicator and the match that always starts.</summary>
public sealed class PVPLobbyMatchTests : IDisposable
{
    private readonly PVPLobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void The_maps_PVP_pin_opens_the_lobby_online_and_only_the_network_tip_offline()
    {
        var control = MenusFixture.Control;
        control.ShowScreen(control._hubScreen!);
        control.ShowScreen(control._mapScreen!);
        _lobby.Host.Step(1.0);
        var pin = EngineObject.FindObjectOfType<MapPVPPin>(includeInactive: true)!.GetComponent<Engine.UI.Button>()!;

        _lobby.Network.Reachability = Engine.Platform.NetworkReachability.None;
        pin.OnClick();
        _lobby.Host.Step(1.0);
        Assert.True(PanelControl.Instance!._networkingTips!.SceneObject.ActiveSelf);
        Assert.Same(control._mapScreen, control.CurrentScreen);
        PanelControl.Instance._networkingTips.Dismiss();

        _lobby.Network.Reachability = Engine.Platform.NetworkReachability.LocalNetwork;
        pin.OnClick();
        _lobby.Host.Step(1.0);
        Assert.Same(PanelControl.Instance._pvpScreen, control.CurrentScreen);
        Assert.Equal(global::App.GameFightType.MultiPVP, global::App.gameFightType);
        // Opening the lobby ends the map's PVP tutorial for good.
        Assert.True(global::App.HasMapPVPTutorials);
        Assert.Equal(ScreenEnum.Arena, PanelControl.Instance._screenEnum);
    }

    [Fact]
    public void Leaving_the_lobby_after_a_match_puts_every_top_bar_back_on_the_mission_energy()
    {
        // The match's briefing left the shared view on the PVP energy; the menus come back on the lobby.
        var control = MenusFixture.Control;
        control.ShowScreen(control._hubScreen!);
        control.ShowScreen(control._mapScreen!);
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
        _lobby.Open();
        _lobby.PressBack();
        _lobby.Host.Step(0.5);

        Assert.Same(control._mapScreen, control.CurrentScreen);
        Assert.Equal(TopBarUI.CurrentTopBarViewState.Default, TopBarUI.ViewState);
        var bar = PanelControl.Instance!._topBarUI!;
        Assert.False(bar._pvpEnergyUI!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(120f, 120f, "[63D8FFFF]120/120[-]")]
    [InlineData(40.2f, 52.058205f, "[FF7013FF]40[-][63D8FFFF]/52[-]")]
    [InlineData(95.5f, 120f, "[FF7013FF]96[-][63D8FFFF]/120[-]")]
    public void The_damage_takes_the_maxed_colours_only_once_the_weapon_is_fully_upgraded(float current, float max, string text) =>
        Assert.Equal(text, PVPReady.DamageText(current, max));

    [Fact]
    public void Match_waits_for_the_weapon_then_asks_for_energy_then_shows_the_indicator_and_starts_without_the_board()
    {
        var user = MenusFixture.User;
        _lobby.Open();
        var lobby = PVPLobbyFixture.Lobby;
        var registry = PanelControl.Instance!;

        // A rifle the player owns but has never opened: its content is not on the device yet, so the
        // match waits for it and the card's download status follows it until it has come.
        var weapon = GameDataAssets.Weapons.First(w => !w.IsReady && !ReferenceEquals(w, user.SelectedWeapon));
        weapon.Amount = 1;
        user.SelectedWeapon = weapon;
        Assert.Same(weapon, lobby._weaponDownloadStatus!.SelectedWeapon);
        lobby.OnClickToMatch();
        Assert.True(registry._waitDownloadPopup!.SceneObject.ActiveSelf);
        registry._waitDownloadPopup.Dismiss();
        _lobby.Host.RunUntil(() => weapon.IsReady, timeoutSeconds: 30);
        _lobby.Host.StepFrame();
        Assert.Null(lobby._weaponDownloadStatus.SelectedWeapon);
        Assert.StartsWith("[", lobby._playerWeaponDamage!.Text, StringComparison.Ordinal);

        // Short of PVP energy: the energy popup, nothing spent.
        var cost = user.Regions.Selected[LevelData.Type.PVP][0].EnergyCost;
        user.PVPEnergy = cost - 1;
        lobby.OnClickToMatch();
        _lobby.Host.StepFrame();
        Assert.True(registry._notEnoughPVPEnergyPopup!.SceneObject.ActiveSelf);
        Assert.False(lobby._pvpMatch!.ActiveSelf);
        registry._notEnoughPVPEnergyPopup.Dismiss();
        _lobby.Host.Step(0.5);

        // Enough: the indicator at once, and back is ignored while it shows.
        user.PVPEnergy = cost;
        lobby.OnClickToMatch();
        _lobby.Host.StepFrame();
        Assert.True(lobby._pvpMatch.ActiveSelf);
        _lobby.PressBack();
        Assert.Same(registry._pvpScreen, MenusFixture.Control.CurrentScreen);
        _lobby.Host.Step(1.0);
        Assert.False(PVPLobbyFixture.Record.isPlayed);

        // The board never answers: the match starts against seven made-up players, and the level's load hides the indicator.
        _lobby.Host.Step(PVPReady.MatchTimeout);
        Assert.True(PVPLobbyFixture.Record.isPlayed);
        Assert.Equal(PVPDataManager.PVPMaxEnemyNum, PVPLobbyFixture.Record.PVPPlayerList.Count);
        var opponents = PVPLobbyFixture.Record.PVPPlayerList;
        // The arena tab's read is the oldest; the board's late answer to the match's read changes nothing.
        _lobby.Board([]);
        _lobby.Board(PVPLobbyFixture.Players(20, i => 500 - i));
        Assert.Same(opponents, PVPLobbyFixture.Record.PVPPlayerList);
        _lobby.Host.RunUntil(() => !lobby.IsAlive() || !lobby._pvpMatch.IsAlive() || !lobby._pvpMatch.ActiveSelf, timeoutSeconds: 30);
    }
}
