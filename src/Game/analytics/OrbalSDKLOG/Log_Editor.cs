namespace OrbalSDKLOG;

/// <summary>The editor has no publisher log API: every record is dropped.</summary>
public sealed class Log_Editor : ILog
{
}
