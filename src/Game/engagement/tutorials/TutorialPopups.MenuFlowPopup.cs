namespace Menu;

public partial class TutorialPopups
{
    /// <summary>What the director puts up over a menu screen when the player arrives on it.</summary>
    public enum MenuFlowPopup
    {
        None,
        ComebackGift,
        DailyBonus,
        VideoBonus,
    }
}
