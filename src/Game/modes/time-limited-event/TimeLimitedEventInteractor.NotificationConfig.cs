public partial class TimeLimitedEventInteractor
{
    public sealed class NotificationConfig
    {
        /// <summary>The text shown as it stands, not a localization key.</summary>
        public string Message { get; set; } = "Welcome to Ombrik";

        /// <summary>A date in the device's local time.</summary>
        public string Date { get; set; } = "2001-01-01";
    }
}
