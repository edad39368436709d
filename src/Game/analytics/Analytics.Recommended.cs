/// <summary>
/// The moments the recommended-weapon popup and the weapon offers lead the player somewhere; they
/// are marked where they happen though none carries anything worth describing.
/// </summary>
public sealed partial class Analytics
{
    public static void PressedStartMissionFromRecommended() { }

    // Spelled so: the reports group the event by this name.
    public static void PressedUpgradesFromRecommmended() { }

    public static void PressedArsenalFromRecommended() { }

    /// <summary>A weapon offer popup came up in a mission.</summary>
    public static void LogOfferPrint() { }

    /// <summary>The player tried to close a weapon offer. Nothing calls it in this build.</summary>
    public static void DeclineOfferAttempt() { }

    /// <summary>The player turned a weapon offer down. Nothing calls it in this build.</summary>
    public static void DeclineOffer() { }

    /// <summary>The player took a weapon offer. Nothing calls it in this build.</summary>
    public static void AcceptOffer() { }
}
