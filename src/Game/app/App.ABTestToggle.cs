public sealed partial class App
{
    /// <summary>The groups of a two-way test; 0 is the legacy or off group.</summary>
    public enum ABTestToggle
    {
        LegacyOff = 0,
        On = 1,
        Off = 2,
    }
}
