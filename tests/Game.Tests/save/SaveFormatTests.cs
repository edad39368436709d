/*
 * Pins the binary save layout from both directions: built documents are compared with hand-written
 * hex, and hand-written hex is read back as trees. Build turns a short name into a document and
 * Describe flattens a loaded tree to text, while the hex, write and read helpers come from
 * SaveBytes. A file holds a four-byte magic, four reserved bytes, a key flag, the version and then
 * the root object. Bad input has three outcomes here: the reader steps over it, throws
 * SaveDataDamagedException, or returns null when the magic is missing or wrong.
 */
using Xunit;
using Engine.Diagnostics;
using Framework;
using static Game.Tests.Save.SaveBytes;

namespace Game.Tests.Save;

public class SaveFormatTests
{
    /// <summary>
    /// In the second row 01 is the key flag, 37250000 is little-endian 0x2537 = 9527, 01000000
    /// announces one root entry, 0141 is a one-byte key "A", 04 is the number kind and the rest is
    /// 1.0 as an eight-byte double. In the third row kind 01 opens an object with its own count,
    /// and 022430 is the two-byte key "$0", which points at the first key met.
    /// </summary>
    public static TheoryData<string, string> ExactFiles => new()
    {
        { "empty", "46544431 00000000 01 37250000 00000000" },
        { "A=1", "46544431 00000000 01 37250000 01000000 0141 04 000000000000F03F" },
        { "A={A=true}", "46544431 00000000 01 37250000 01000000 0141 01 01000000 022430 05 01" },
    };

    /// <summary>
    /// A name used by a theory row needs a case here, otherwise the test stops with an
    /// ArgumentException.
    /// </summary>
    private static SaveDocument Build(string name) => name switch
    {
        "empty" => new SaveDocument(),
        "A=1" => new SaveDocument(new SaveObject { ["A"] = 1 }),
        "A={A=true}" => new SaveDocument(new SaveObject { ["A"] = new SaveObject { ["A"] = true } }),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ExactFiles))]
    public void Documents_are_written_byte_for_byte(string name, string hex)
    {
        Assert.Equal(Convert.ToHexString(Hex(hex)), Convert.ToHexString(Write(Build(name), AnyKey)));
    }

    [Fact]
    public void Nested_key_read_back_through_its_back_reference()
    {
        var document = Read("46544431 00000000 01 37250000 01000000 0141 01 01000000 022430 05 01", AnyKey)!;

        Assert.Equal(9527, document.Version);
        var inner = Assert.IsType<SaveObject>(document.Root["A"]);
        Assert.True((bool)inner["A"]);
    }

    [Fact]
    public void Key_table_follows_write_order_across_depths()
    {
        // "Inner" is first met inside "X", so the later root entry refers back to it.
        var root = new SaveObject
        {
            ["X"] = new SaveObject { ["Inner"] = 1 },
            ["Inner"] = 2,
            ["List"] = new SaveArray { new SaveObject { ["X"] = 3, ["Inner"] = 4 } },
        };

        var bytes = Write(new SaveDocument(root), key: null);

        // Keys are numbered when first written: "X" is 0, "Inner" is 1 and "List" is 2. The root's
        // second entry is therefore written as "$1" (022431), and the object inside the array uses
        // "$0" and "$1" although it sits deeper in the tree.
        var expected = Header + "03000000"
            + "0158 01 01000000 05496E6E6572 04 000000000000F03F"
            + "022431 04 0000000000000040"
            + "044C697374 02 01000000 01 02000000 022430 04 0000000000000840 022431 04 0000000000001040";
        Assert.Equal(Convert.ToHexString(Hex(expected)), Convert.ToHexString(bytes));

        var read = SaveDocument.LoadFromBinary(new MemoryStream(bytes), null)!.Root;
        Assert.Equal(1, (int)((SaveObject)read["X"]!)["Inner"]);
        Assert.Equal(2, (int)read["Inner"]);
        var listed = (SaveObject)((SaveArray)read["List"]!)[0]!;
        Assert.Equal(3, (int)listed["X"]);
        Assert.Equal(4, (int)listed["Inner"]);
    }

    /// <summary>
    /// One combination fails: a file flagged as keyed and opened with no key gives null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Key_flag_decides_who_may_read(bool writtenWithKey, bool readWithKey, bool reads)
    {
        var bytes = Write(Build("A=1"), writtenWithKey ? AnyKey : null);
        Assert.Equal(writtenWithKey ? 1 : 0, bytes[8]);

        // Whatever key the reader has: the tree is stored plain.
        var document = SaveDocument.LoadFromBinary(new MemoryStream(bytes), readWithKey ? [1, 2, 3] : null);

        Assert.Equal(reads, document is not null);
        if (reads) Assert.Equal(1, (int)document!.Root["A"]);
    }

    [Fact]
    public void Null_strings_and_null_entries()
    {
        // The three nulls end differently: a null string is a value and comes back as "", while a
        // null entry and a null array element do not survive the round trip, so the array returns
        // with one element.
        var root = new SaveObject { ["S"] = (string?)null, ["Gone"] = null, ["L"] = new SaveArray { null, 1 } };

        var read = SaveDocument.FromRawBytes(new SaveDocument(root).ToRawBytes()).Root;

        Assert.Equal("", Assert.IsType<SaveString>(read["S"]).Value);
        Assert.False(read.Has("Gone"));
        Assert.Equal(1, Assert.IsType<SaveArray>(read["L"]).Count);
    }

    /// <summary>
    /// In the first "kind 0" row the count is 2: key "A" with kind 00 yields nothing, the reader
    /// goes straight on to 0142, and "B" alone remains. The cut-key row announces five bytes for
    /// its second key but has two, which ends the object and keeps A=1.
    /// </summary>
    public static TheoryData<string, string, string> TolerableBodies => new()
    {
        // body after the header, then the keys and values expected, as "key=value;" text
        { "blanks around a key are trimmed", "01000000 03204120 05 01", "A=True;" },
        { "a blank key ends the object", "03000000 0141 05 01 022020 05 01 0142 05 01", "A=True;" },
        { "an empty key ends the object", "02000000 0141 05 01 00 0142 05 01", "A=True;" },
        { "kind 0 is dropped, the next bytes are a key", "02000000 0141 00 0142 05 01", "B=True;" },
        { "kind 6 is dropped, the next bytes are a key", "02000000 0141 06 0142 05 01", "B=True;" },
        { "a file cut inside a key keeps what came before", "02000000 0141 04 000000000000F03F 054865", "A=1;" },
        { "an array cut before a kind keeps its elements", "01000000 014C 02 02000000 05 01", "L=[True];" },
        { "an unknown array kind is skipped", "01000000 014C 02 02000000 09 05 01", "L=[True];" },
        { "any non-zero byte is true", "01000000 0141 05 7F", "A=True;" },
        { "a repeated key replaces the earlier value", "02000000 0141 05 00 022430 05 01", "A=True;" },
        { "a negative count reads nothing", "FFFFFFFF 0141 05 01", "" },
        { "\"$-1\" is a plain key", "01000000 03242D31 05 01", "$-1=True;" },
    };

    [Theory]
    [MemberData(nameof(TolerableBodies))]
    public void Reader_steps_over_tolerable_damage(string because, string body, string expected)
    {
        var document = Read(Header + body);

        Assert.True(document is not null, because);
        Assert.Equal(expected, Describe(document!.Root));
    }

    [Fact]
    public void Unreadable_leaf_is_logged_and_left_at_its_default()
    {
        using var capture = Engine.Log.Capture();

        // Kind 04 needs eight bytes and three follow. The entry stays with the value 0 and an
        // error is logged, whereas a cut inside a key adds no entry.
        var document = Read(Header + "02000000 0142 05 01 0141 04 0000F0");

        Assert.Equal("B=True;A=0;", Describe(document!.Root));
        Assert.True(capture.Contains(LogLevel.Error, "end of"));
    }

    /// <summary>
    /// These rows lose the structure itself: a header field, a count, an entry's kind or a key
    /// reference. FFFFFF7F claims 2147483647 entries with a handful of bytes left, and the last row
    /// nests over 300 arrays. "$-2" is refused although "$-1" passes as a plain key.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "header cut inside the reserved bytes", "46544431 0000" },
        { "version cut off", "46544431 00000000 00 3725" },
        { "root count cut off", Header + "0100" },
        { "entry kind cut off", Header + "01000000 0141" },
        { "nested count cut off", Header + "01000000 014C 02 01" },
        { "back-reference outside the table", Header + "01000000 022430 05 01" },
        { "negative back-reference", Header + "01000000 03242D32 05 01" },
        { "count larger than the bytes left", Header + "FFFFFF7F 0141 05 01" },
        { "nested count larger than the bytes left", Header + "01000000 014C 02 00000001 05 01" },
        { "nesting deeper than any save", Header + "01000000 014C 02" + string.Concat(Enumerable.Repeat("01000000 02", 300)) + "00000000" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damage_the_reader_cannot_step_over_throws_the_damage_exception(string because, string hex)
    {
        var failure = Assert.Throws<SaveDataDamagedException>(() => Read(hex));
        Assert.False(string.IsNullOrEmpty(failure.Message), because);
    }

    /// <summary>
    /// Input too short to hold the magic counts the same as a wrong one. In the last row the fourth
    /// magic byte alone differs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4654")]
    [InlineData("46544432 00000000 00 37250000 00000000")]
    public void Missing_or_wrong_magic_is_unreadable(string hex)
    {
        Assert.Null(Read(hex));
    }

    [Fact]
    public void A_tree_that_contains_itself_cannot_be_written()
    {
        var root = new SaveObject();
        var list = new SaveArray { root };
        // Closes the loop root, list, root, which a writer that simply followed the references
        // would never finish.
        root["Loop"] = list;

        Assert.Throws<InvalidOperationException>(() => new SaveDocument(root).ToRawBytes());
    }

    [Fact]
    public void Raw_bytes_and_base64_carry_the_tree_without_header()
    {
        var document = Build("A={A=true}");
        var file = Write(document, null);

        var raw = document.ToRawBytes();
        // Magic, reserved word and flag take nine bytes, so raw bytes still begin with the
        // version. The base64 text below starts four bytes later, at 13, and holds the root object
        // alone.
        Assert.Equal(file[9..], raw);
        Assert.Equal("A={A=True;};", Describe(SaveDocument.FromRawBytes(raw).Root));
        Assert.Equal(9527, SaveDocument.FromRawBytes(raw).Version);
        Assert.Empty(SaveDocument.FromRawBytes(null).Root);
        Assert.Empty(SaveDocument.FromRawBytes([]).Root);

        var text = document.Root.ToBase64String();
        Assert.Equal(Convert.ToBase64String(file[13..]), text);
        Assert.Equal("A={A=True;};", Describe(SaveObject.FromBase64String(text)!));
        Assert.Null(SaveObject.FromBase64String(""));
    }

    [Fact]
    public void Asset_keeps_a_document_in_headerless_form()
    {
        var asset = new SaveDocumentAsset();
        Assert.Empty(asset.Document.Root);

        asset.Document = Build("A=1");

        Assert.Equal(1, (int)asset.Document.Root["A"]);
    }

    /// <summary>
    /// Entries keep the object's own order and each ends in ";", so comparing this text checks the
    /// order of keys as well as their values.
    /// </summary>
    internal static string Describe(SaveObject saveObject) =>
        string.Concat(saveObject.Select(pair => pair.Key + "=" + Describe(pair.Value) + ";"));

    private static string Describe(SaveValue? value) => value switch
    {
        SaveObject o => "{" + Describe(o) + "}",
        SaveArray a => "[" + string.Join(",", a.Select(Describe)) + "]",
        SaveNumber n => n.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        SaveBool b => b.Value.ToString(),
        SaveString s => "\"" + s.Value + "\"",
        _ => "null",
    };
}
