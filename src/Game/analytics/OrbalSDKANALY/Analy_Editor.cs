namespace OrbalSDKANALY;

/// <summary>The editor has no publisher analytics: every call is dropped.</summary>
public sealed class Analy_Editor : IAnaly
{
}
