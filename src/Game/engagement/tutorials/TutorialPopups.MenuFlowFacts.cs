namespace Menu;

public partial class TutorialPopups
{
    /// <summary>
    /// What the director weighs for a screen. The video offer is asked only when no other popup
    /// wins, because asking the ads spends the offer's allowance.
    /// </summary>
    public sealed record MenuFlowFacts(bool TutorialBlocksMenus, bool ComebackGiftReady, bool DailyBonusReady, Func<bool> VideoBonusOffered)
    {
        /// <summary>The popups already shown in this visit to the menus: each comes up at most once a visit.</summary>
        public IReadOnlySet<MenuFlowPopup> ShownThisVisit { get; init; } = new HashSet<MenuFlowPopup>();
    }
}
