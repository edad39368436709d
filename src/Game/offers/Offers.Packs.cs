using Engine;
using Framework;

public partial class Offers
{
    private readonly Dictionary<GiftPackKind, DateTime> _packsBought = [];

    /// <summary>Raised after a gift pack was granted, with the pack.</summary>
    public event Action<GiftPackData>? PackBought;

    /// <summary>The pack of that kind was bought at least once.</summary>
    public bool HasBought(GiftPackKind kind) => _packsBought.ContainsKey(kind);

    /// <summary>When the pack of that kind was last bought (trusted UTC), or none.</summary>
    public DateTime? LastBought(GiftPackKind kind) => _packsBought.TryGetValue(kind, out var date) ? date : null;

    /// <summary>
    /// A one-time pack sells once, a daily pack once per trusted day, the others again and again; the
    /// VIP pack not once VIP is had by any route.
    /// </summary>
    public bool CanBuy(GiftPackData pack)
    {
        if (pack.Kind == GiftPackKind.VIP && VipMembership.Owned) return false;
        if (LastBought(pack.Kind) is not { } last) return true;
        if (pack.OneTime) return false;
        return !pack.Daily || last.Date < AppDateTime.UtcNow.Date;
    }

    /// <summary>
    /// Grants a paid pack once: a pack that can no longer be bought (a repeated answer for the same
    /// purchase) grants nothing and is logged. False when nothing was granted.
    /// </summary>
    public bool Grant(GiftPackData pack)
    {
        if (!CanBuy(pack))
        {
            Log.Warning("Offers: " + pack.Name + " was already granted; this purchase answer grants nothing");
            return false;
        }
        BaseDataUtils.AddKivItemData([.. pack.Items]);
        var now = DateTime.SpecifyKind(AppDateTime.UtcNow, DateTimeKind.Utc);
        _packsBought[pack.Kind] = now;
        ApplyOwnership(pack.Kind, now);
        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Purchase, 0, true, true);
        PackBought?.Invoke(pack);
        return true;
    }

    // What owning a pack changes elsewhere: the hub's daily buttons, the VIP date and button.
    private static void ApplyOwnership(GiftPackKind kind, DateTime now)
    {
        switch (kind)
        {
            case GiftPackKind.DailyCoins: App.HasDailyCoinPackage = true; break;
            case GiftPackKind.DailyDiamonds: App.HasDailyDiamondPackage = true; break;
            case GiftPackKind.VIP: VipMembership.Started(now); break;
        }
    }

    /// <summary>A daily pack bought on an earlier trusted day is on sale again, so the hub shows its button.</summary>
    public void RefreshDailyPacks()
    {
        var today = AppDateTime.UtcNow.Date;
        if (LastBought(GiftPackKind.DailyCoins) is { } coins && coins.Date < today) App.HasDailyCoinPackage = false;
        if (LastBought(GiftPackKind.DailyDiamonds) is { } diamonds && diamonds.Date < today) App.HasDailyDiamondPackage = false;
    }

    private SaveObject SavePacks()
    {
        var packs = new SaveObject();
        foreach (var (kind, date) in _packsBought) packs[kind.ToString()] = SaveUtils.SaveDateTime(date);
        return packs;
    }

    private void LoadPacks(SaveObject? packs)
    {
        _packsBought.Clear();
        if (packs is null) return;
        foreach (var (key, value) in packs)
            if (Enum.TryParse<GiftPackKind>(key, out var kind) && Enum.IsDefined(kind)) _packsBought[kind] = SaveUtils.LoadDateTime(value, DateTime.MinValue);
    }
}
