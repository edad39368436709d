using Engine;
using Engine.Storage;

public sealed partial class ADControl
{
    private const string BeServerHasWatchTimeKey = "BeServerHasWatchTime";

    /// <summary>Plays the stand-in interstitial at an ad site and answers whether it showed.</summary>
    public Func<int, bool> InterstitialOutcome { get; set; } = _ => true;

    /// <summary>The ad server has not reported today's video limit; saved, as the answer holds for the day.</summary>
    public bool BeServerHasWatchTime
    {
        get => Preferences.GetInt(BeServerHasWatchTimeKey, 1) == 1;
        set
        {
            Preferences.SetInt(BeServerHasWatchTimeKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Shows an interstitial for the placement <paramref name="site"/>.</summary>
    public void ShowAD(int site, Action<bool>? showBack)
    {
        Log.Info($"Interstitial at site {site}");
        showBack?.Invoke(InterstitialOutcome(site));
    }
}
