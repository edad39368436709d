public sealed partial class App
{
    /// <summary>Where the game is.</summary>
    public enum AppState
    {
        None = 0,
        Main = 1,
        Menus = 2,
        Level = 3,
    }
}
