using Engine;

/// <summary>The device clock the trust detector measures against: its local date and time.</summary>
public static class BootTimePlugin
{
    public static DateTime GetUtcBootTime() => Time.Now;
}
