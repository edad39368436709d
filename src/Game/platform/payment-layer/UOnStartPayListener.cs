/// <summary>
/// What the publisher apps 307 and 342 show around a real-money charge: a note as it starts, a second
/// confirmation of a charge that a special user makes, and a small gift after an operator cancelled a
/// charge. This edition installs none, so its charges always go straight to the store.
/// </summary>
public interface UOnStartPayListener
{
    /// <summary>A charge goes to the store now.</summary>
    void OnStart(int chargeId);

    /// <summary>Asks the player to confirm the charge with <paramref name="text"/>; yes sends it to the store, no cancels it.</summary>
    void OnShowGift(int chargeId, string text, Action<bool> answer);

    /// <summary>The operator cancelled the charge; a small gift may be offered instead.</summary>
    void ShowLittleChargeGift(int chargeId);
}
