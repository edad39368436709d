public partial class Store
{
    /// <summary>Anything the store sells: weapons, weapon parts, packs.</summary>
    public interface IBuyable : INamed, IUniquelyIdentified
    {
        /// <summary>The real-money pay line, or null.</summary>
        KivItemData? BuyItemCost { get; }

        UPayItem? PayItem { get; }

        /// <summary>The soft-currency price; null when it cannot be had for soft currency.</summary>
        int? SoftCurrencyCost { get; }

        /// <summary>The hard-currency price; null when it cannot be had for hard currency.</summary>
        int? HardCurrencyCost { get; }

        TimeSpan DeliveryTime { get; }

        int? SkipDeliveryCost { get; }

        /// <summary>The item's buy state or price changed.</summary>
        event Action? BuyApplyChanged;

        void BuyApply(int quantity);

        bool CanBuyApply(int quantity);
    }
}
