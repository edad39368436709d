using System.Text.Json.Serialization;
public partial class WeaponData
{
    private const string AvailabilityConfigSection = "WeaponAvailability";

    /// <summary>The remotely configured keys of the limited weapons that may be shown and bought.</summary>
    public static WeaponAvailabilityConfig Config =>
        App.RemoteConfig?.Get<WeaponAvailabilityConfig>(AvailabilityConfigSection) ?? WeaponAvailabilityConfig.Default;

    public bool LimitedAvailability => _limitedAvailabilityKey.Length > 0;

    /// <summary>Owned, not limited, listed in the configuration, or forced by an offer or event.</summary>
    public bool Available =>
        Owned || _limitedAvailabilityKey.Length == 0 || Config.AvailableKeys.Contains(_limitedAvailabilityKey) || _forceAvailable;

    [JsonIgnore]
    public bool ForceAvailable
    {
        get => _forceAvailable;
        set => _forceAvailable = value;
    }
}
