/*
 * Checks two ways of turning XML resources into objects: LoadDatas fills the fields of Row from
 * attributes, and DataManager.ReadXMLData builds Awards from nested elements. The constructor
 * installs a shared table under Data/Rows, and tests add further texts before they load them. Each
 * test runs on a new instance, so those additions do not carry over. Dispose removes the provider
 * while its host is still current and only then ends the host.
 */
using System.Globalization;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>Designer XML tables read by field name, and whole resources read by the serializer.</summary>
public sealed class XmlTablesTests : IDisposable
{
    /// <summary>
    /// The bare Row and the Other element are passed over, which leaves the ids 1, 2 and 3. Unknown
    /// matches no field and is ignored.
    /// </summary>
    private const string Table = """
        <Root>
          <Row />
          <Other Id="9" Name="other" />
          <Row Id="1" Name="first" Flag="1" Scale="0.5" Ids="" Parts="" Rewards="" Counts="" Weights="" />
          <Row Id="2" Flag="0" Ids="4,5" Parts="a,,b" Rewards="2_500,1_20" Counts="3,x,,4" Weights="1.5,2" Unknown="z" />
          <Row Id="3" Flag="true" />
        </Root>
        """;

    private readonly TestHost _host = new();
    private readonly TableResources _tables = new();

    public XmlTablesTests() => _tables.Add("Data/Rows", Table);

    public void Dispose()
    {
        _tables.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Rows_of_the_tag_with_attributes_fill_fields_by_name_and_absent_attributes_keep_defaults()
    {
        var rows = LoadDatas.LoadData<Row>("Data/Rows", "Row");

        Assert.Equal([1, 2, 3], rows.Select(r => r.Id));
        var (first, second, third) = (rows[0], rows[1], rows[2]);
        Assert.Equal(("first", true, 0.5f), (first.Name, first.Flag, first.Scale));
        // An attribute that is present but empty replaces the default, here [9], with an empty
        // list; only an absent one leaves the default standing.
        Assert.Empty(first.Ids);
        Assert.Empty(first.Parts);
        Assert.Empty(first.Rewards);
        Assert.Empty(first.Counts);
        Assert.Empty(first.Weights);
        Assert.Equal(("unnamed", false, 1f), (second.Name, second.Flag, second.Scale));
        Assert.Equal([4, 5], second.Ids);
        // A text list keeps an empty piece, so "a,,b" has three entries, while the List<int> below
        // drops what is no number: "3,x,,4" gives 3 and 4.
        Assert.Equal(["a", "", "b"], second.Parts);
        Assert.Equal(["2_500", "1_20"], second.Rewards);
        Assert.Equal([3, 4], second.Counts);
        Assert.Equal([1.5f, 2f], second.Weights);
        Assert.True(third.Flag);
    }

    /// <summary>
    /// The words are case-sensitive: "true" is read in the shared table, but the capital in "True"
    /// is enough to fail.
    /// </summary>
    [Theory]
    [InlineData("True")]
    [InlineData("yes")]
    public void A_bool_that_is_neither_exact_word_nor_a_number_fails_the_load(string text)
    {
        _tables.Add("Data/Bad", $"<Root><Row Id=\"1\" Flag=\"{text}\" /></Root>");
        Assert.Throws<FormatException>(() => LoadDatas.LoadData<Row>("Data/Bad", "Row"));
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German takes the dot for a group separator, so a parse in the current culture would read
        // "0.5" as 5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var rows = LoadDatas.LoadData<Row>("Data/Rows", "Row");
            Assert.Equal(0.5f, rows[0].Scale);
            Assert.Equal([1.5f, 2f], rows[1].Weights);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_config_prefix_names_the_same_resource_and_a_missing_table_fails()
    {
        Assert.Equal(3, LoadDatas.LoadData<Row>("ConfigData/Data/Rows", "Row").Count);
        // ThrowsAny also accepts classes derived from IOException, where Throws would demand that
        // exact type.
        Assert.ThrowsAny<IOException>(() => LoadDatas.LoadData<Row>("Data/Nothing", "Row"));
    }

    [Fact]
    public void A_document_type_declaration_is_refused_so_no_entity_is_ever_resolved()
    {
        // The raw string strips its indentation, which matters because an XML declaration may
        // stand only at the very start; otherwise the load would fail for that reason and prove
        // nothing about the DOCTYPE.
        _tables.Add("Data/Entity", """
            <?xml version="1.0"?>
            <!DOCTYPE Root [<!ENTITY secret SYSTEM "file:///etc/hostname">]>
            <Root><Row Id="1" Name="&secret;" /></Root>
            """);
        Assert.Throws<System.Xml.XmlException>(() => LoadDatas.LoadData<Row>("Data/Entity", "Row"));
        // The serializer wraps the reader's XmlException in an InvalidOperationException, so the
        // two readers fail with different types.
        Assert.Throws<InvalidOperationException>(() => DataManager.ReadXMLData<Awards>("Data/Entity"));
    }

    [Fact]
    public void Keyed_and_pair_readers_key_rows_by_integer_attributes()
    {
        // Without the attribute check a row must carry its key; a later row replaces an earlier one.
        _tables.Add("Data/Keyed", "<Root><Row Id=\"2\" Ids=\"4\" /><Row Id=\"2\" Ids=\"4,5\" /><Row Id=\"7\" /></Root>");
        var byId = LoadDatas.LoadDataToDic<Row>("Data/Keyed", "Row");
        // Sorted first, because a dictionary promises no order of its keys.
        Assert.Equal([2, 7], byId.Keys.Order());
        Assert.Equal([4, 5], byId[2].Ids);
        // The shared table opens with a bare Row, which LoadData skips; here it is read and has no
        // key to parse.
        Assert.Throws<FormatException>(() => LoadDatas.LoadDataToDic<Row>("Data/Rows", "Row"));

        _tables.Add("Data/Pairs", "<Root><P K=\"1\" V=\"10\" /><P K=\"2\" V=\"20\" /></Root>");
        Assert.Equal(20, LoadDatas.LoadSingleData("Data/Pairs", "P", "K", "V")[2]);
        _tables.Add("Data/Twice", "<Root><P K=\"1\" V=\"10\" /><P K=\"1\" V=\"20\" /></Root>");
        // A repeated key is refused here, whereas LoadDataToDic lets the later row win.
        Assert.Throws<ArgumentException>(() => LoadDatas.LoadSingleData("Data/Twice", "P", "K", "V"));
    }

    [Fact]
    public void The_serializer_reads_a_resource_with_or_without_its_extension()
    {
        _tables.Add("LabaMachinePanel/LotteryAwardData", """
            <Awards><List><Award><AwardName>Coins</AwardName><Weight>2.5</Weight></Award></List></Awards>
            """);

        foreach (var path in new[] { "LabaMachinePanel/LotteryAwardData", "LabaMachinePanel/LotteryAwardData.xml" })
        {
            var awards = DataManager.ReadXMLData<Awards>(path);
            Assert.NotNull(awards);
            Assert.Equal(("Coins", 2.5f), (awards.List[0].AwardName, awards.List[0].Weight));
        }
        // A missing resource gives null from this reader, while LoadDatas throws.
        Assert.Null(DataManager.ReadXMLData<Awards>("LabaMachinePanel/Nothing"));
    }

    /// <summary>
    /// Attributes are matched to these fields by name and unknown ones are ignored, so a field
    /// renamed here would quietly keep its default.
    /// </summary>
    public class Row
    {
        public int Id;
        public string Name = "unnamed";
        public bool Flag;
        public float Scale = 1f;
        public int[] Ids = [9];
        public string[] Parts = ["x"];
        public List<string> Rewards = ["x"];
        public List<int> Counts = [];
        public float[] Weights = [9f];
    }

    /// <summary>
    /// The class and member names are the element names in the XML, so both must change together.
    /// </summary>
    public class Awards
    {
        public List<Award> List = [];
    }

    public class Award
    {
        public string AwardName = "";
        public float Weight;
    }
}
