namespace SimulatedAndroid;

/// <summary>One mail in the simulated account's box.</summary>
public sealed class SimulatedMail
{
    public string id { get; set; } = "";
    public string title { get; set; } = "";
    public string text { get; set; } = "";
}
