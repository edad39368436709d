using Engine;

namespace Framework;

/// <summary>The reader's shared rules for what a cut-off or malformed field means.</summary>
internal static class SaveReading
{
    /// <summary>An object or array count; a cut-off count, or one no file of this length can hold, is damage.</summary>
    public static int ReadCount(BinaryReader reader, string container)
    {
        int count;
        try
        {
            count = reader.ReadInt32();
        }
        catch (EndOfStreamException e)
        {
            throw new SaveDataDamagedException($"The {container} count is cut off by the end of the data.", e);
        }
        // Every entry takes at least one byte, so a bigger count can only come from damage.
        var stream = reader.BaseStream;
        if (stream.CanSeek && count > stream.Length - stream.Position)
            throw new SaveDataDamagedException($"The {container} count {count} is larger than the {stream.Length - stream.Position} bytes left.");
        return count;
    }

    /// <summary>A length-prefixed UTF-8 text; false at the end of the data or for a malformed length.</summary>
    public static bool TryReadText(BinaryReader reader, out string text, out Exception? failure)
    {
        try
        {
            text = reader.ReadString();
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            text = "";
            failure = e;
            return false;
        }
    }

    /// <summary>The kind byte, or -1 at the end of the data.</summary>
    public static int TryReadKind(BinaryReader reader) => reader.BaseStream.ReadByte();

    /// <summary>A leaf that cannot be read keeps its default; the reading remembers the loss, so the file is kept aside.</summary>
    public static void LeafUnreadable(Exception failure, KeyStore keyStore)
    {
        Log.Error(failure.StackTrace + ", " + failure.Message);
        keyStore.LeafLost = true;
    }
}
