namespace Menu;

public partial class TutorialPopups
{
    private List<MapMissionPinMostWanted> _mostWantedPins = [];

    /// <summary>The map's investigation pins, whose hints the Wanted tutorials will show.</summary>
    public List<MapMissionPinMostWanted> MostWantedPins
    {
        get => _mostWantedPins;
        set => _mostWantedPins = value;
    }
}
