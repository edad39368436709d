public sealed partial class App
{
    /// <summary>The kind of fight the player chose last.</summary>
    public enum GameFightType
    {
        Normal = 0,
        MultiPVP = 1,
        SinglePVP = 2,
    }
}
