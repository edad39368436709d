namespace Desktop;

/// <summary>
/// Opens the screen the command line names, once the menus' navigator has shown its first screen
/// (a screen opened earlier would be covered by it).
/// </summary>
internal sealed class ScreenOpener(string? screen)
{
    private int _framesWithNavigator;

    public void AfterFrame()
    {
        if (screen is null) return;
        if (Menu.Control.Instance is not { } control)
        {
            _framesWithNavigator = 0;
            return;
        }
        if (++_framesWithNavigator < 2) return;
        control.ShowScreenByName(screen);
        screen = null;
    }
}
