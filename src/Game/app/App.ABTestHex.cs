public sealed partial class App
{
    /// <summary>The groups of a six-way test, such as the price groups of real-money packs.</summary>
    public enum ABTestHex
    {
        LegacyOff = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
        F = 6,
    }
}
