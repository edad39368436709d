namespace Framework;

/// <summary>
/// A save file passed the header checks but its tree is broken in a way the reader cannot
/// step over. Callers catch it and treat the file like an unreadable one (try the backup).
/// </summary>
public sealed class SaveDataDamagedException : IOException
{
    public SaveDataDamagedException(string message)
        : base(message)
    {
    }

    public SaveDataDamagedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
