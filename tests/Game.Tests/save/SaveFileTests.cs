/*
 * Checks how SaveDocument writes, rotates and reads its files on disk. A save ends with the new
 * main file, the previous one as backup and no temporary file; a load tries the main file and may
 * turn to the backup. Tests mark documents with a number, so that the file a result came from can
 * be recognised, and work in a temporary directory that is removed after each test.
 */
using Engine.Diagnostics;
using Framework;
using Xunit;

namespace Game.Tests.Save;

public class SaveFileTests : IDisposable
{
    private readonly TempSaveDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static SaveDocument Marked(int mark) => new(new SaveObject { ["Mark"] = mark });

    /// <summary>
    /// Reads exactly the given file without a key. SaveDocument.Load would not do here, since it
    /// may answer from the backup.
    /// </summary>
    private static int MarkOf(string file) => (int)SaveDocument.LoadFromBinary(file, null)!.Root["Mark"];

    [Fact]
    public void Second_save_keeps_the_first_as_backup()
    {
        Assert.True(Marked(1).Save(_dir.BasePath));
        Assert.True(File.Exists(_dir.MainFile));
        Assert.False(File.Exists(_dir.BackupFile));

        Assert.True(Marked(2).Save(_dir.BasePath));
        // The third save shows that only one older version is kept: 3 is in the main file, 2 in
        // the backup, and 1 is gone.
        Assert.True(Marked(3).Save(_dir.BasePath));

        Assert.Equal(3, MarkOf(_dir.MainFile));
        Assert.Equal(2, MarkOf(_dir.BackupFile));
        Assert.False(File.Exists(_dir.TempFile));
    }

    [Fact]
    public void Saved_file_starts_with_the_header_and_the_keyed_flag()
    {
        Assert.True(Marked(1).Save(_dir.BasePath, SaveBytes.AnyKey));

        var bytes = File.ReadAllBytes(_dir.MainFile);
        // The first 13 bytes are four of magic, four reserved, one key flag and four of version.
        // The flag is 01 here because a key was given.
        Assert.Equal(SaveBytes.Hex("46544431 00000000 01 37250000"), bytes[..13]);
        // A keyed file does not read without a key, and after a single save there is no backup to
        // turn to, hence null.
        Assert.Null(SaveDocument.Load(_dir.BasePath));
        Assert.Equal(1, (int)SaveDocument.Load(_dir.BasePath, [9])!.Root["Mark"]);
    }

    [Theory]
    [InlineData("valid", 1, ".bin")]
    [InlineData("missing", 2, ".bin.bkp")]
    [InlineData("wrong magic", 2, ".bin.bkp")]
    [InlineData("keyed", 2, ".bin.bkp")]
    [InlineData("empty", 2, ".bin.bkp")]
    public void Load_turns_to_the_backup_only_when_the_main_file_is_unreadable(string main, int expectedMark, string expectedSource)
    {
        File.WriteAllBytes(_dir.BackupFile, SaveBytes.Write(Marked(2), null));
        // "missing" has no case, so only the backup exists. "keyed" is a sound file that can't be
        // read because the load below passes no key.
        switch (main)
        {
            case "valid": File.WriteAllBytes(_dir.MainFile, SaveBytes.Write(Marked(1), null)); break;
            case "wrong magic": File.WriteAllBytes(_dir.MainFile, SaveBytes.Hex("46544432 00000000 00 37250000 00000000")); break;
            case "keyed": File.WriteAllBytes(_dir.MainFile, SaveBytes.Write(Marked(1), SaveBytes.AnyKey)); break;
            case "empty": File.WriteAllBytes(_dir.MainFile, []); break;
        }

        var document = SaveDocument.Load(_dir.BasePath);

        Assert.Equal(expectedMark, (int)document!.Root["Mark"]);
        // Source carries the full path of the file actually read, which lets a caller see that the
        // backup was used.
        Assert.Equal(_dir.BasePath + expectedSource, document.Source);
    }

    [Fact]
    public void Main_file_that_cannot_be_opened_is_logged_and_the_backup_read()
    {
        Assert.True(Marked(1).Save(_dir.BasePath));
        Assert.True(Marked(2).Save(_dir.BasePath));
        using var capture = Engine.Log.Capture();

        SaveDocument? document;
        // FileShare.None keeps the load from opening the main file; the handle is released as soon
        // as the load is done.
        using (new FileStream(_dir.MainFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            document = SaveDocument.Load(_dir.BasePath);

        // After two saves the backup holds mark 1, so this value proves where the document came
        // from.
        Assert.Equal(1, (int)document!.Root["Mark"]);
        Assert.True(capture.Contains(LogLevel.Error, "Error reading savegame " + _dir.MainFile));
    }

    [Fact]
    public void Load_gives_null_when_neither_file_reads()
    {
        Assert.Null(SaveDocument.Load(_dir.BasePath));

        // Two bytes are too short for a header. The same goes for the backup below, even though
        // its bytes match the start of one.
        File.WriteAllBytes(_dir.MainFile, SaveBytes.Hex("0000"));
        Assert.Null(SaveDocument.Load(_dir.BasePath));

        File.WriteAllBytes(_dir.BackupFile, SaveBytes.Hex("4654"));
        Assert.Null(SaveDocument.Load(_dir.BasePath));
    }

    [Fact]
    public void Damaged_tree_throws_so_the_caller_can_take_the_backup()
    {
        Assert.True(Marked(1).Save(_dir.BasePath));
        Assert.True(Marked(2).Save(_dir.BasePath));
        // Cut the only entry right after its key, before its kind byte.
        var bytes = File.ReadAllBytes(_dir.MainFile);
        // The nine bytes dropped are the kind byte and the eight that follow it. The header stays
        // whole, so the file is recognised as a save and fails only inside its tree.
        File.WriteAllBytes(_dir.MainFile, bytes[..^9]);

        // A sound header with a broken tree throws even though a backup exists, whereas an
        // unreadable header makes Load turn to the backup itself. Callers have to handle both.
        Assert.Throws<SaveDataDamagedException>(() => SaveDocument.Load(_dir.BasePath));
        Assert.Equal(1, MarkOf(_dir.MainFile + SaveDocument.BackupExtension));
    }

    [Fact]
    public void Failed_save_logs_and_leaves_main_file_and_backup_as_they_were()
    {
        Assert.True(Marked(1).Save(_dir.BasePath));
        Assert.True(Marked(2).Save(_dir.BasePath));
        using var capture = Engine.Log.Capture();

        // A directory where the temporary file belongs makes the write fail.
        Directory.CreateDirectory(_dir.TempFile);
        Assert.False(Marked(3).Save(_dir.BasePath));
        // Removed so that the next failure can only come from the document and not from the
        // blocked path.
        Directory.Delete(_dir.TempFile);

        // A tree that contains itself fails before anything reaches the disk.
        var loop = new SaveObject();
        loop["Self"] = loop;
        Assert.False(new SaveDocument(loop).Save(_dir.BasePath));

        // One message for each of the two failed saves; Save reports failure by returning false
        // and does not throw.
        Assert.Equal(2, capture.Messages(LogLevel.Error).Count(m => m.StartsWith("Error writing savegame: ", StringComparison.Ordinal)));
        Assert.Equal(2, MarkOf(_dir.MainFile));
        Assert.Equal(1, MarkOf(_dir.BackupFile));
        Assert.False(File.Exists(_dir.TempFile));
    }

    [Fact]
    public void Creation_date_is_the_file_time_in_utc_or_the_default_without_a_file()
    {
        var fallback = new DateTime(2020, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // Without a file the given default comes back unchanged.
        Assert.Equal(fallback, SaveDocument.GetCreationDateUtc(_dir.BasePath, fallback));

        Assert.True(Marked(1).Save(_dir.BasePath));

        var created = SaveDocument.GetCreationDateUtc(_dir.BasePath, fallback);
        // Checked separately because comparing two DateTime values ignores their Kind.
        Assert.Equal(DateTimeKind.Utc, created.Kind);
        Assert.Equal(File.GetCreationTimeUtc(_dir.MainFile), created);
    }
}
