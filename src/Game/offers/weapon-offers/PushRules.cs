/// <summary>The pacing of the three weapon-offer popups ("PushControl" in the remote configuration).</summary>
public sealed class PushRules
{
    public const string Section = "PushControl";

    /// <summary>The offer over a failed level.</summary>
    public PushRule WeaponOffer { get; set; } = new() { MinRegion0Level = 5, MaxDisplays = 8 };

    /// <summary>The offer after a won level.</summary>
    public PushRule WeaponOfferByWin { get; set; } = new() { MinRegion0Level = 8, MaxDisplays = 6, ExcludedGrades = [UserScoreGrade.LowPayer] };

    /// <summary>The dialog pointing a failing player to the arsenal.</summary>
    public PushRule WeaponPushDialog { get; set; } = new() { MinRegion0Level = 3, MaxDisplays = 5, ExcludedGrades = [UserScoreGrade.HighPayer] };

    public static PushRules Current => App.RemoteConfig?.Get<PushRules>(Section) ?? new PushRules();
}
