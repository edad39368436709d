/// <summary>The events of the cross-promotion screen.</summary>
public sealed partial class Analytics
{
    /// <summary>
    /// Display, accept and dismiss return identical entries, so nothing in the dictionary tells
    /// which of them happened.
    /// </summary>
    public static Dictionary<string, object?> CrossPromoDisplay(CrossPromo.Campaign campaign) => Campaign(campaign);

    public static Dictionary<string, object?> CrossPromoAccept(CrossPromo.Campaign campaign) => Campaign(campaign);

    public static Dictionary<string, object?> CrossPromoDismiss(CrossPromo.Campaign campaign) => Campaign(campaign);

    /// <summary>
    /// Each call makes a new dictionary, so entries added to one event do not reach another. Keys
    /// are case-sensitive.
    /// </summary>
    private static Dictionary<string, object?> Campaign(CrossPromo.Campaign campaign) => new(StringComparer.Ordinal)
    {
        ["order"] = campaign.relevance,
        ["type"] = campaign.type,
        ["incent"] = "none",
        ["creative"] = campaign.image,
        ["bundle"] = campaign.bundle,
    };
}
