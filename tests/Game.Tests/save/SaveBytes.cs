using Framework;

namespace Game.Tests.Save;

/// <summary>Builds and reads save files from hex text, so tests can state exact bytes.</summary>
internal static class SaveBytes
{
    /// <summary>Magic, reserved bytes, key flag 0 and version 9527.</summary>
    public const string Header = "46544431" + "00000000" + "00" + "37250000";

    public static readonly byte[] AnyKey = new byte[16];

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static SaveDocument? Read(string hex, byte[]? key = null) =>
        SaveDocument.LoadFromBinary(new MemoryStream(Hex(hex)), key);

    public static byte[] Write(SaveDocument document, byte[]? key)
    {
        var stream = new MemoryStream();
        document.SaveToBinary(stream, key);
        return stream.ToArray();
    }
}
