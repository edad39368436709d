namespace Framework;

/// <summary>A save value that reads and writes its own body; the kind byte is its container's job.</summary>
public interface IBinarizable
{
    void ReadBinary(BinaryReader reader, KeyStore keyStore);

    void WriteBinary(BinaryWriter writer, KeyStore keyStore);
}
