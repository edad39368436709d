using System.Text;
using Engine;

namespace Framework;

/// <summary>
/// The whole saved game: a version and a root object, stored as a short header and the tree.
/// Files are written through a temporary file and keep one backup of the previous save.
/// </summary>
public sealed class SaveDocument
{
    public const int UndefinedVersion = 0;

    public const string BackupExtension = ".bkp";

    /// <summary>The copy of a damaged save kept beside it: "savegame.bin.damaged".</summary>
    public const string DamagedExtension = ".damaged";

    private const string FileExtension = ".bin";
    private const string TempExtension = ".tmp";

    // Every file carries this version, whatever the document's own Version says.
    private const int WrittenVersion = 9527;

    // Files to keep aside before their next write, per game run: the file written, and the one it was loaded from.
    private static readonly RunSlot<Dictionary<string, string>> _keepAside = new();

    public SaveDocument()
        : this(UndefinedVersion, new SaveObject())
    {
    }

    public SaveDocument(SaveObject root)
        : this(UndefinedVersion, root)
    {
    }

    public SaveDocument(int version)
        : this(version, new SaveObject())
    {
    }

    public SaveDocument(int version, SaveObject root)
    {
        Version = version;
        Root = root;
    }

    /// <summary>The magic that opens every save file: "FTD1".</summary>
    public static ReadOnlySpan<byte> BinaryTag => "FTD1"u8;

    public SaveObject Root { get; set; }

    public int Version { get; set; }

    /// <summary>The file this document was read from: the main file or its backup.</summary>
    public string? Source { get; private set; }

    /// <summary>Whether some value could not be read and was loaded as its default: the file is damaged.</summary>
    public bool LostValues { get; private set; }

    /// <summary>Writes savePath + ".bin"; false after logging when anything fails.</summary>
    public bool Save(string savePath) => SaveToBinary(savePath + FileExtension, null);

    public bool Save(string savePath, byte[]? encryptionKey) => SaveToBinary(savePath + FileExtension, encryptionKey);

    /// <summary>
    /// Before savePath + ".bin" is next written, source (the file a damaged load came from) is
    /// copied beside it as savePath + ".bin.damaged", so a save never destroys what the player had.
    /// One copy is kept: a later call replaces an earlier one that has not been written yet.
    /// </summary>
    public static void KeepAsideBeforeNextSave(string savePath, string source)
    {
        var pending = _keepAside.Value ??= [];
        pending[savePath + FileExtension] = source;
    }

    /// <summary>Reads savePath + ".bin", else its backup; null when neither is readable.</summary>
    public static SaveDocument? Load(string savePath) => LoadFromBinary(savePath + FileExtension, null);

    public static SaveDocument? Load(string savePath, byte[]? encryptionKey) =>
        LoadFromBinary(savePath + FileExtension, encryptionKey);

    /// <summary>
    /// Writes the file through path + ".tmp", moving the previous file to path + ".bkp".
    /// The key only sets the header flag; the tree is stored plain.
    /// </summary>
    public bool SaveToBinary(string path, byte[]? key)
    {
        try
        {
            // Build the bytes first: a tree that cannot be written never touches the disk.
            using var buffer = new MemoryStream();
            SaveToBinary(buffer, key);

            var temp = path + TempExtension;
            // The rename below must never expose a file whose bytes are still only in the cache.
            GameFiles.WriteFlushed(temp, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));

            if (!KeepAside(path)) return false;

            // The previous file becomes the backup. Should a crash land between the two moves,
            // the reader finds no main file and takes the backup.
            if (GameFiles.Exists(path)) GameFiles.Replace(temp, path, path + BackupExtension);
            else GameFiles.Move(temp, path);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error writing savegame: " + e.Message + ", " + e.StackTrace);
            return false;
        }
    }

    // False when the damaged file could not be copied: the write waits, rather than destroy it.
    private static bool KeepAside(string path)
    {
        if (_keepAside.Value is not { } pending || !pending.TryGetValue(path, out var source)) return true;
        if (GameFiles.Exists(source))
        {
            try
            {
                GameFiles.Copy(source, path + DamagedExtension);
                Log.Warning($"The damaged save {source} is kept as {path + DamagedExtension}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Error keeping the damaged save {source}; the save is not written: {e.Message}");
                GameFiles.Delete(path + TempExtension);
                return false;
            }
        }
        pending.Remove(path);
        return true;
    }

    public void SaveToBinary(Stream stream, byte[]? key)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(BinaryTag);
        writer.Write(0);
        writer.Write((byte)(key is null ? 0 : 1));
        WriteBinary(writer);
    }

    /// <summary>
    /// Reads the file, turning to path + ".bkp" when the file is missing or unreadable.
    /// A file whose tree is damaged throws <see cref="SaveDataDamagedException"/>.
    /// </summary>
    public static SaveDocument? LoadFromBinary(string path, byte[]? key)
    {
        var isBackup = path.EndsWith(BackupExtension, StringComparison.Ordinal);
        if (!isBackup && !GameFiles.Exists(path))
        {
            path += BackupExtension;
            isBackup = true;
        }
        if (!GameFiles.Exists(path)) return null;

        SaveDocument? document;
        using (var stream = new MemoryStream(ReadFile(path), writable: false))
            document = LoadFromBinary(stream, key);
        if (document is not null)
        {
            document.Source = path;
            return document;
        }
        return isBackup ? null : LoadFromBinary(path + BackupExtension, key);
    }

    // A file that cannot be opened counts as unreadable, like one with a wrong magic.
    private static byte[] ReadFile(string path)
    {
        try
        {
            return GameFiles.ReadBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error reading savegame " + path + ": " + e.Message);
            return [];
        }
    }

    /// <summary>
    /// Null for a wrong magic or a keyed file read without a key; throws
    /// <see cref="SaveDataDamagedException"/> for a damaged header or tree.
    /// </summary>
    public static SaveDocument? LoadFromBinary(Stream stream, byte[]? key)
    {
        Span<byte> magic = stackalloc byte[4];
        if (stream.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) < magic.Length
            || !magic.SequenceEqual(BinaryTag))
            return null;

        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        int flag;
        try
        {
            reader.ReadInt32();
            flag = reader.ReadByte();
        }
        catch (EndOfStreamException e)
        {
            throw new SaveDataDamagedException("The save header is cut off by the end of the data.", e);
        }
        if (key is null && flag == 1) return null;

        var document = new SaveDocument();
        document.ReadBinary(reader);
        return document;
    }

    /// <summary>The version field and the root body, without magic, reserved bytes or flag.</summary>
    public void ReadBinary(BinaryReader reader)
    {
        try
        {
            Version = reader.ReadInt32();
        }
        catch (EndOfStreamException e)
        {
            throw new SaveDataDamagedException("The save version is cut off by the end of the data.", e);
        }
        var root = new SaveObject();
        var keys = new KeyStore();
        root.ReadBinary(reader, keys);
        Root = root;
        LostValues = keys.LeafLost;
    }

    public void WriteBinary(BinaryWriter writer)
    {
        writer.Write(WrittenVersion);
        Root.WriteBinary(writer, new KeyStore());
    }

    /// <summary>The headerless form: version and root body.</summary>
    public byte[] ToRawBytes()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            WriteBinary(writer);
        return stream.ToArray();
    }

    public static SaveDocument FromRawBytes(byte[]? data)
    {
        var document = new SaveDocument();
        if (data is null || data.Length == 0) return document;
        using var reader = new BinaryReader(new MemoryStream(data, writable: false));
        document.ReadBinary(reader);
        return document;
    }

    /// <summary>When the save file savePath + ".bin" was created (UTC); defaultDate when there is no such file.</summary>
    public static DateTime GetCreationDateUtc(string savePath, DateTime defaultDate)
    {
        var path = savePath + FileExtension;
        return GameFiles.Exists(path) ? GameFiles.CreationTimeUtc(path) : defaultDate;
    }
}
