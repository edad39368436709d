namespace Game.Tests.Data;

public class LocalizationCsvTests
{
    private static List<List<string>> Rows(string text)
    {
        var reader = new LocalizationCsv(text);
        var rows = new List<List<string>>();
        while (reader.ReadRow() is { } row) rows.Add([.. row]);
        return rows;
    }

    public static TheoryData<string, string[][]> Cases => new()
    {
        { "Say,\"He said \"\"hi, you\"\"\"", [["Say", "He said \"hi, you\""]] },
        { "Two,line\\nbreak,\"in\\nquotes\"", [["Two", "line\nbreak", "in\nquotes"]] },
        { "Key,value,", [["Key", "value"]] },
        { "Key,,last", [["Key", "", "last"]] },
        { "Key,\"first\nsecond\",after\nNext,row", [["Key", "first\nsecond", "after"], ["Next", "row"]] },
        // With CR LF line ends every continuation brings an empty line along.
        { "Key,\"first\r\nsecond\"\r\nNext,row\r\n", [["Key", "first\n\nsecond"], ["Next", "row"]] },
        // Blank lines and control characters before a row are skipped; inside a row they stay.
        { "\r\n\n\tKey,a\tb\n\n", [["Key", "a\tb"]] },
        // Text after a closing quote repeats the quoted field's text up to the next comma.
        { "Key,\"quoted\"tail,next", [["Key", "quoted", "quoted\"tail", "next"]] },
        // Text before an opening quote is dropped.
        { "Key,pre\"quoted\",next", [["Key", "quoted", "next"]] },
        // A quoted field left open at the end discards its row and ends the table.
        { "First,row\nKey,\"never closed\nstill open", [["First", "row"]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rows_are_split_as_the_table_is_written(string text, string[][] expected) =>
        Assert.Equal(expected.Select(r => r.ToList()).ToList(), Rows(text));
}
