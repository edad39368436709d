namespace Menu;

/// <summary>One page of the alternative map: its pins' places, and the page once it exists.</summary>
public sealed class RegionItemUIConfig
{
    public List<MissionPinUIConfig> missionPinUIList = [];
    public RegionItemUI? regionItemUI;
}
