using System.Text.Json.Serialization;

public sealed partial class CrossPromo
{
    /// <summary>
    /// How campaign records read and write enumerations: by member name, nullable ones too. The
    /// remote configuration reads its sections the same way, so both share one converter.
    /// </summary>
    public static class EnumSupportedStrategy
    {
        public static JsonConverterFactory Instance => RemoteConfig.EnumSupportedStrategy.Instance;
    }
}
