using System.Text.Json.Serialization;
using Engine.Rendering;

public partial class RemoteOffer
{
    /// <summary>
    /// One banner as the offers service describes it; the JSON keys are these member names.
    /// Nothing here is trusted: whoever acts on <see cref="Action"/> must check the items first.
    /// </summary>
    public sealed class BannerDescriptor
    {
        public string id = "";
        public BannerStatus? Status;
        public string AcceptLabel = "OK";
        public string DeclineLabel = "CLOSE";
        public bool ShowDeclineButton = true;
        public bool ShowDeclineConfirmation;
        public string? Title;
        public string? Content;
        public string ImgURL = "";

        /// <summary>The downloaded picture; never part of the JSON.</summary>
        [JsonIgnore]
        public Texture2D? Picture;

        public ActionType Action = ActionType.GiveItem;
        public int MaxShowAttempts = 3;
        public float ShowAttemptsInterval;
        public int Width = 756;
        public int Height = 504;
        public bool BuyInSoftCurrency;
        public BannerItem Item = new();
        public List<BannerItem> ExtraItems = [];
        public string? Screen;
        public string? SubScreen;
    }
}
