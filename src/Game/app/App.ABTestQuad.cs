public sealed partial class App
{
    /// <summary>The groups of a four-way test.</summary>
    public enum ABTestQuad
    {
        LegacyOff = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
    }
}
