public sealed partial class App
{
    /// <summary>The menu screen shown first after the menus load.</summary>
    public enum MenusScreen
    {
        Default = 0,
        Hub = 1,
        MissionUpgrades = 2,
        Arsenal = 3,
        PVP = 4,
    }
}
