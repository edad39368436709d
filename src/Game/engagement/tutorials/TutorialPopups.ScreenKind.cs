namespace Menu;

public partial class TutorialPopups
{
    // The registry keeps the kind of top-level screen the player is on, for the page they leave the game from.
    private void WriteScreenKind(Screen screen)
    {
        if (PanelControl.Instance is not { } registry || _control is null) return;
        ScreenEnum? kind = screen == _control._initialScreen ? ScreenEnum.Cover
            : screen == _hubScreen ? ScreenEnum.Main
            : screen == _control._upgradesScreen ? ScreenEnum.Upgrade
            : screen == _control._arsenalScreen ? ScreenEnum.WeaponPurchase
            : screen == _mapScreen ? ScreenEnum.Map
            : null;
        if (kind is { } written) registry._screenEnum = written;
    }
}
