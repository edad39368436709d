using Engine.Core;

/// <summary>
/// The check that offers the rocket launcher once it becomes available. It sits on the
/// application object so its property finds it. Whether the offer is due and which weapon it
/// names are set by whoever decides the availability; showing the offer clears the due flag.
/// </summary>
public class RPG7AvailabilityChecker : Component
{
    /// <summary>The special weapon's offer is due at the end of the next won level.</summary>
    public bool ShouldShowOffer { get; set; }

    /// <summary>The weapon the offer is for.</summary>
    public WeaponData? Weapon { get; set; }

    /// <summary>The offer was shown: it is not due again until the availability says so.</summary>
    public void OnPopupShow() => ShouldShowOffer = false;
}
