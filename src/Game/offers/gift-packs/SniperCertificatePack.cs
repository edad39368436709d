/// <summary>
/// The sniper certificate: for thirty trusted days after it is bought, every day's wins carry its
/// bonus. Buying it again while it runs starts the thirty days afresh.
/// </summary>
public static class SniperCertificatePack
{
    public static readonly TimeSpan Term = TimeSpan.FromDays(30);

    /// <summary>The certificate is owned and its term still runs today.</summary>
    public static bool CheckCanGetReward() =>
        App.Offers?.LastBought(GiftPackKind.SniperCertificate) is { } bought && AppDateTime.UtcNow.Date < bought.Date + Term;
}
