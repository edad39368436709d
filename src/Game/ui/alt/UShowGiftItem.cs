/// <summary>One entry of the gift-box pacing table: which gift, on which page, how likely and how often it shows.</summary>
public class UShowGiftItem
{
    public int giftType;
    public int pageId;
    public int showRate;
    public int showTimes;
}
