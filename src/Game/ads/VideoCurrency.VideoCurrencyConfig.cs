namespace Menu;

public partial class VideoCurrency
{
    /// <summary>The remote section "VideoCurrency"; its defaults hold while the server sends none.</summary>
    public sealed class VideoCurrencyConfig
    {
        public bool Enabled { get; set; } = true;

        public int HardCurrencyReward { get; set; } = 1;
    }
}
