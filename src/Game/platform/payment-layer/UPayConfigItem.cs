/// <summary>One item of the pay table: its id, its specs text and the specs parsed from it, in order.</summary>
public sealed class UPayConfigItem
{
    public int itemId;
    public string content = "";
    public List<UPayItem> datas = [];

    /// <summary>Parses the "|"-separated specs and sorts them; a spec's real-money price comes from its charge point.</summary>
    public void Init(Func<int, UChargeItem?> charge)
    {
        datas = content.Split('|').Select(spec => UPayItem.Parse(spec, charge)).ToList();
        datas.Sort();
    }
}
