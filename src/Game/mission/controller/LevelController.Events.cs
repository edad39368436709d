using Engine.Core;
using GameScreen;

// The level's wiring to its interface. Each in-mission screen and popup joins both lists as it
// is built, so a teardown leaves no subscriber behind.
public partial class LevelController
{
    private Briefing? _briefing;
    private Menu.NotEnoughEnergy? _notEnoughEnergy;
    private PVPBriefing? _pvpBriefing;
    private PVPSettle? _pvpSettle;

    protected virtual void ConnectEvents()
    {
        if (FindObjectOfType<ScreenManager>() is { } screens)
        {
            ConnectHud(screens);
            ConnectPauseScreen(screens);
            End.Connect(screens);
            // The level's own popup: the menus' window managers may still hold one of their own.
            _notEnoughEnergy = screens.GetPopup<Menu.NotEnoughEnergy>();
        }
        if (PanelControl.Instance is { } panels)
        {
            _pvpBriefing = panels._pvpBriefing;
            _pvpSettle = panels._pvpSettle;
            if (_pvpBriefing is not null) _pvpBriefing.StartMission += OnStartMission;
            if (_pvpSettle is not null) _pvpSettle.Menu += OnQuit;
        }
        Menu.Options.LanguageSaved += languageSavedCallback;
    }

    protected virtual void DiconnectEvents()
    {
        DisconnectPauseScreen();
        End.Disconnect();
        DisconnectHud();
        if (_pvpBriefing.IsAlive()) _pvpBriefing.StartMission -= OnStartMission;
        if (_pvpSettle.IsAlive()) _pvpSettle.Menu -= OnQuit;
        Menu.Options.LanguageSaved -= languageSavedCallback;
    }
}
