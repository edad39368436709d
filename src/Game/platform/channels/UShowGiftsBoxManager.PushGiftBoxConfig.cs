public static partial class UShowGiftsBoxManager
{
    /// <summary>The server's push gifts ("PushGiftBox" in the remote configuration): none unless the server sends some.</summary>
    public sealed class PushGiftBoxConfig
    {
        public const string Section = "PushGiftBox";

        public List<PushGift> Gifts { get; set; } = [];
    }

    /// <summary>One gift: its id (above 0), the page it waits on and its reward lines ("kind_item_count").</summary>
    public sealed class PushGift
    {
        public int Id { get; set; }

        public int PageId { get; set; }

        public List<string> Rewards { get; set; } = [];
    }
}
