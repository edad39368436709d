/*
 * Creates a uniquely named directory under the system's temporary folder and derives the main,
 * backup and temporary file paths from one base path; disposing it deletes the directory and
 * everything in it.
 */
namespace Game.Tests.Save;

/// <summary>A throw-away directory holding one save base path ("savegame").</summary>
internal sealed class TempSaveDir : IDisposable
{
    public TempSaveDir()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("longshot-save-").FullName;
        BasePath = Path.Combine(Directory, "savegame");
    }

    public string Directory { get; }

    public string BasePath { get; }

    public string MainFile => BasePath + ".bin";

    public string BackupFile => MainFile + ".bkp";

    public string TempFile => MainFile + ".tmp";

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
