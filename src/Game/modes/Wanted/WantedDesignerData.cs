using Engine.Assets;

namespace Wanted;

/// <summary>The mode's designer wiring on the application object: its cards in order and the prize it opens in the arsenal.</summary>
internal static class WantedDesignerData
{
    public const string FirstCard = "HarbourSyndicate";

    public static void FillIn(WantedControl control)
    {
        control.Cards = [.. new[] { FirstCard }.Select(DataAssets.Find<WantedCardData>).OfType<WantedCardData>()];
        control.PrizeWeapon = control.Cards.FirstOrDefault()?.Prize;
    }
}
