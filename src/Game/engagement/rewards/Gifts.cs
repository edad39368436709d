using Engine;
using Engine.Core;

/// <summary>
/// The comeback gifts: each time the player leaves, a gift of coins is set aside for a return after
/// a long absence. Coming back sooner leaves it waiting, and the next departure sets the wait
/// again; coming back later hands it over on the hub. Each gift given makes the next one bigger.
/// Only the trusted clock counts, and only while the template switches the gifts on.
/// </summary>
public class Gifts : Component, INotificationScheduler
{
    public string _giftName = ComebackGiftData.DefaultName;

    public ComebackGiftData? Data => Engine.Assets.DataAssets.Find<ComebackGiftData>(_giftName);

    /// <summary>A gift is waiting and its time has come.</summary>
    public bool HasComebackGift => App.ComebackGiftsEnabled && AppDateTime.Validated && App.User is { PendingSCGift: > 0 } user
        && AppDateTime.UtcNow >= user.TimeToReceiveGifts;

    /// <summary>Hands the waiting gift over and saves; 0 when none is due, so a second collect gives nothing.</summary>
    public int CollectComebackGift()
    {
        if (!HasComebackGift || App.User is not { } user) return 0;
        var coins = user.PendingSCGift;
        user.PendingSCGift = 0;
        user.NumberOfGiftedSC += coins;
        // As far off as a new profile holds it: nothing is due until the next departure.
        user.TimeToReceiveGifts = AppDateTime.UtcNow.AddYears(10);
        UDataSupport.Instance?.AddCoin(coins);
        App.SaveGame();
        return coins;
    }

    /// <summary>The gift's arrival, while one is waiting.</summary>
    public IEnumerable<SimpleNotification> Notifications()
    {
        if (!App.ComebackGiftsEnabled || App.User is not { PendingSCGift: > 0 } user) yield break;
        yield return new SimpleNotification(Localization.Get("NotificationComebackGift"), Time.Now + (user.TimeToReceiveGifts - AppDateTime.UtcNow));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SetAside();
    }

    protected override void OnApplicationQuit() => SetAside();

    // A gift already due is kept for the hub; otherwise the wait starts again from this departure.
    private void SetAside()
    {
        if (!App.ComebackGiftsEnabled || !AppDateTime.Validated || App.User is not { } user || Data is not { } data || HasComebackGift) return;
        user.PendingSCGift = data.Coins(user.NumberOfGiftedSC);
        user.TimeToReceiveGifts = AppDateTime.UtcNow + data.Absence;
        App.SaveGame();
    }
}
