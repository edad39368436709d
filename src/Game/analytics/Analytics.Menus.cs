using Engine.Storage;

/// <summary>The events of the menus: bonuses, the rating prompt, banners, promotions, the store and Wanted.</summary>
public sealed partial class Analytics
{
    public static Dictionary<string, object?> LogDailyBonus(ItemData item, int ammount, int currentDay, int currentWeek) => new(StringComparer.Ordinal)
    {
        ["ItemWon"] = item.UniqueId,
        ["Ammount"] = ammount,
        ["CurrentDay"] = currentDay,
        ["CurrentWeek"] = currentWeek,
    };

    // The rating prompt's steps, numbered in the order the player meets them.

    /// <summary>The rating prompt's first question came up. Nothing calls it: the prompt reports its answers only.</summary>
    public static Dictionary<string, object?> ShowLikeGamePopup() => RatingStep(0);

    public static Dictionary<string, object?> LikeGameYesSelected() => RatingStep(1);

    public static Dictionary<string, object?> LikeGameNoSelected() => RatingStep(1);

    public static Dictionary<string, object?> ShowReviewPopup() => RatingStep(2);

    public static Dictionary<string, object?> ReviewAppSelected() => RatingStep(3);

    public static Dictionary<string, object?> CancelReviewSelected() => RatingStep(3);

    /// <summary>A banner came up; the sequence counts every banner shown, so it is raised before it is reported.</summary>
    public static Dictionary<string, object?> PromoBannerShowed(string type, Dictionary<string, object?>? additionalParams)
    {
        Preferences.SetInt(BannerSeqKey, Preferences.GetInt(BannerSeqKey) + 1);
        return Banner(type, additionalParams);
    }

    public static Dictionary<string, object?> PromoBannerAccepted(string type, Dictionary<string, object?>? additionalParams) =>
        Banner(type, additionalParams);

    public static Dictionary<string, object?> PromoBannerCancel(string type, Dictionary<string, object?>? additionalParams) =>
        Banner(type, additionalParams);

    public static Dictionary<string, object?> PromotionClicked(string promoID, string location) => new(StringComparer.Ordinal)
    {
        ["promo"] = promoID,
        ["location"] = location,
    };

    public static Dictionary<string, object?> RewardBonusStarted() => new(StringComparer.Ordinal)
    {
        ["TopLevelsDesc"] = AnalyticsDescriptions.TopLevels(User),
    };

    public static Dictionary<string, object?> PacksStoreOpened(string fromLocation) => new(StringComparer.Ordinal)
    {
        ["FromLocation"] = fromLocation,
    };

    public static Dictionary<string, object?> WantedResearchDone(int count) => new(StringComparer.Ordinal) { ["count"] = count };

    public static Dictionary<string, object?> WantedTargetKiled(string who) => new(StringComparer.Ordinal) { ["who"] = who };

    private static Dictionary<string, object?> RatingStep(int order) => new(StringComparer.Ordinal)
    {
        ["order"] = order,
        ["rating_exp_id"] = 0,
    };

    private static Dictionary<string, object?> Banner(string type, Dictionary<string, object?>? additionalParams)
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["product"] = type,
            ["seq"] = Preferences.GetInt(BannerSeqKey),
        };
        return additionalParams is null ? parameters : Utils.Merge(parameters, additionalParams);
    }
}
