/*
 * Two kinds of refresh keep the window current. Update polls the manager each frame for the
 * countdown and the energy, while the nickname and avatar are redrawn only on enabling and when
 * the manager's static events fire. Polling the countdown also has an effect: TournamentTimeLeft
 * moves the manager on to the running period once the current one is over.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The tournament screen's one window: the time left in the period, the tournament energy with
/// the wait for its next unit, the player's nickname and avatar, and the way to the refill popup.
/// </summary>
public class TournamentOverview : Window
{
    [Serialized] internal Label? _labelTimeLeft;
    [Serialized] internal Label? _labelEnergy;
    [Serialized] internal Label? _labelNextEnergy;
    [Serialized] internal Label? _labelPlayerName;
    [Serialized] internal TextureWidget? _playerHead;
    [Serialized] internal TournamentBuyEnergy? _buyEnergy;

    [ByName]
    public void OnClickBuyEnergy() => _buyEnergy?.Show();

    /// <summary>
    /// Changes raised while the window was disabled were not heard, so the player is drawn once
    /// here as well.
    /// </summary>
    protected override void OnEnable()
    {
        TournamentManager.OnPlayerHeadChanged += ShowPlayer;
        TournamentManager.OnPlayerNameChanged += ShowPlayer;
        ShowPlayer();
    }

    /// <summary>
    /// The events are static and outlive the window; without this, a closed window would still be
    /// called and would subscribe twice when reopened.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        TournamentManager.OnPlayerHeadChanged -= ShowPlayer;
        TournamentManager.OnPlayerNameChanged -= ShowPlayer;
    }

    protected override void Update()
    {
        if (App.TournamentManager is not { } manager) return;
        // Without a validated clock TournamentTimeLeft is not called, so this window does not
        // advance the period while offline.
        if (_labelTimeLeft is not null)
            _labelTimeLeft.Text = AppDateTime.Validated ? Localization.Format("TournamentTimeLeft", Utils.FormatTimeSpanShorter(manager.TournamentTimeLeft())) : Localization.Get("OfflineTopBar");
        if (_labelEnergy is not null) _labelEnergy.Text = Localization.Format("TournamentEnergyCount", manager.TournamentEnergy, manager.TournamentMaxEnergy);
        if (_labelNextEnergy is not null)
            _labelNextEnergy.Text = manager.IsTournamentEnergyFull ? Localization.Get("TournamentEnergyFull") : Localization.Format("TournamentNextEnergy", Utils.FormatTimeSpanShorter(manager.TimeToNextEnergy));
    }

    private void ShowPlayer()
    {
        if (_labelPlayerName is not null) _labelPlayerName.Text = TournamentManager.PlayerName;
        // With no head icons loaded, or a result that is not a texture, the widget keeps its
        // present picture.
        if (_playerHead is not null && App.Instance is { HeadIcons.Count: > 0 } && App.GetHeadIcon(TournamentManager.HeadIconIndex, 1) is Engine.UI.Drawing.IUITexture picture)
            _playerHead.MainTexture = picture;
    }
}
