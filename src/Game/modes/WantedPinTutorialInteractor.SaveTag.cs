public partial class WantedPinTutorialInteractor
{
    /// <summary>The keys of the tutorial's saved section.</summary>
    public enum SaveTag
    {
        ShowedDialogAfterTryingToBuyCoins = 0,
        ShowedDialogAfterClosingUpgradesScreen = 1,
        ShowedDialogAfterStartAnyway = 2,
    }
}
