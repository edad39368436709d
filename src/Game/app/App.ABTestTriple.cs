public sealed partial class App
{
    /// <summary>The groups of a three-way test.</summary>
    public enum ABTestTriple
    {
        LegacyOff = 0,
        A = 1,
        B = 2,
        C = 3,
    }
}
