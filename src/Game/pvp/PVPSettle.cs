using Engine.Core;

namespace GameScreen;

/// <summary>The PVP result screen. Its scores come with PVP; the level already hears the way back to the menus.</summary>
public class PVPSettle : Component
{
    /// <summary>The player leaves the result screen for the menus.</summary>
    public event Action? Menu;

    public void OnClickMenu() => Menu?.Invoke();
}
