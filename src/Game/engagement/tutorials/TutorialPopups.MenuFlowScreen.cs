namespace Menu;

public partial class TutorialPopups
{
    /// <summary>The menu screens the director tells apart; every other screen is one the player went to on purpose.</summary>
    public enum MenuFlowScreen
    {
        Other,
        Home,
        Hub,
        Map,
    }
}
