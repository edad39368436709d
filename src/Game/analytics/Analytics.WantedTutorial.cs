/// <summary>The Wanted pin tutorial's dialogs; none carries anything worth describing.</summary>
public sealed partial class Analytics
{
    public static void SeenPopupPressedStartAnywayWithMoney() { }

    public static void SeenPopupPressedStartAnywayWithoutMoney() { }

    public static void SeenUpgradesRecommendedPopupAfterEnteringUpgradesWithMoney() { }

    public static void SeenWantedTutorialAfterEnteringUpgradesWithoutMoney() { }

    public static void SeenWantedTutorialAfterTryingToBuy() { }
}
