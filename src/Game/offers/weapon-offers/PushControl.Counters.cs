using Engine;
using Framework;

/// <summary>
/// The pacing of the weapon offers: where each was already made, how often, and whether the next
/// one may show (see <see cref="PushRules"/>).
/// </summary>
public partial class PushControl
{
    private static readonly RunSlot<PushControl> _instance = new();

    public static PushControl Instance => _instance.Value ??= new PushControl();

    /// <summary>Levels started since the last fail offer; −1 while no offer has been shown.</summary>
    public int WeaponOfferByLoseLastTime { get; set; } = -1;

    /// <summary>The pacing in force: rules a tool or test gives, else the server's.</summary>
    public PushRules? Rules { get; set; }

    public bool CanShowWeaponOfferPop => Allows(CurrentRules.WeaponOffer, WeaponOfferKey);

    public bool CanShowWeaponOfferPopByWin => Allows(CurrentRules.WeaponOfferByWin, WeaponOfferByWinKey);

    public bool CanShowWeaponPushDialogPop => Allows(CurrentRules.WeaponPushDialog, WeaponPushDialogKey);

    private PushRules CurrentRules => Rules ?? PushRules.Current;

    /// <summary>How many times the offer saved under that list key was shown.</summary>
    public static int Displays(string key) => UPlayerUtils.GetInt(key + CountSuffix, 0);

    private static bool Allows(PushRule rule, string key)
    {
        if (App.User?.Regions is not { Count: > 0 } regions) return false;
        var region0Level = regions[0].NormalLevels.Top?.Number ?? 0;
        var inTopRegion = regions.Selected.Number == (regions.Top?.Number ?? 0);
        var displays = Displays(key);
        return rule.Allows(region0Level, inTopRegion, displays, UserAppraiseScoreManager.GetUserScoreGrade(), Roll(key, regions.Selected.Number, regions.SelectedLevel?.Number ?? 0, displays));
    }

    // The chance is drawn from the offer, the place and the displays so far, never from the run's
    // shared random stream: asking whether an offer may show must not shift a seeded run.
    private static float Roll(string key, int region, int level, int displays)
    {
        var seed = 17;
        foreach (var c in key) seed = unchecked(seed * 31 + c);
        seed = unchecked(((seed * 31 + region) * 31 + level) * 31 + displays);
        return new RandomGenerator(seed == 0 ? 1 : seed).Value;
    }
}
