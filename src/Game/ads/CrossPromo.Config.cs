public sealed partial class CrossPromo
{
    /// <summary>Whether campaigns may show, and how far apart.</summary>
    public sealed class Config
    {
        public static Config Default { get; } = new();

        public bool Enabled { get; init; }

        public float MinIntervalSeconds { get; init; } = 120f;
    }
}
