using Engine.Core;
using System.Text.Json.Serialization;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0414

public partial class Store
{
    /// <summary>
    /// The designer-set price record of a buyable: -1 means no price in that currency. The pay item
    /// is the pay table's spec for the pay line.
    /// </summary>
    public sealed class BuyableInfo
    {
        private const int None = -1;

        [Serialized, JsonInclude] private string _iapId = "";
        [Serialized, JsonInclude] private KivItemData? _buyCostItem;
        [Serialized, JsonInclude] private int _softCurrencyCost = None;
        [Serialized, JsonInclude] private int _hardCurrencyCost = None;
        [Serialized, JsonInclude] private int _skipDeliveryCost = None;
        [Serialized, JsonInclude] private Utils.TimeSpanWrapper _deliveryTime = new();

        public string IapId => _iapId;

        public KivItemData? BuyCostItem => _buyCostItem;

        /// <summary>The pay table's spec for the pay line, once the table is loaded; none without a pay line.</summary>
        public UPayItem? PayItem => _buyCostItem is { } cost
            ? RARUDodav.UPay.GetPayConfigItem(cost.id, cost.count, UDealPayReason.Buy, false)
            : null;

        public int? SoftCurrencyCost
        {
            get => Price(_softCurrencyCost);
            set => _softCurrencyCost = value ?? throw new ArgumentNullException(nameof(value));
        }

        public int? HardCurrencyCost
        {
            get => Price(_hardCurrencyCost);
            set => _hardCurrencyCost = value ?? throw new ArgumentNullException(nameof(value));
        }

        public int? SkipDeliveryCost => Price(_skipDeliveryCost);

        public TimeSpan DeliveryTime => _deliveryTime.ToTimeSpan();

        /// <summary>A copy of the prices, the delivery time and the product id; the pay line stays behind.</summary>
        public BuyableInfo Clone() => new()
        {
            _iapId = _iapId,
            _softCurrencyCost = _softCurrencyCost,
            _hardCurrencyCost = _hardCurrencyCost,
            _skipDeliveryCost = _skipDeliveryCost,
            _deliveryTime = new Utils.TimeSpanWrapper(DeliveryTime),
        };

        private static int? Price(int stored) => stored == None ? null : stored;
    }
}
