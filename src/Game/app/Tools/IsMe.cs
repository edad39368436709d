using Engine.Platform;

/// <summary>Tells the developer's own test device apart from players' devices.</summary>
public static class IsMe
{
    /// <summary>The developer device's name; a setting, so each developer can put in their own.</summary>
    public static string DeveloperDeviceName { get; set; } = "LSDEV0001";

    public static bool JudgeMe() => PlatformServices.Device.Name == DeveloperDeviceName;
}
