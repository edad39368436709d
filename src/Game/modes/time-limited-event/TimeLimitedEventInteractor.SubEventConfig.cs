public partial class TimeLimitedEventInteractor
{
    public sealed class SubEventConfig
    {
        /// <summary>A date text as the event assets write it; empty keeps the designer's date.</summary>
        public string ExpiresAt { get; set; } = "";
    }
}
