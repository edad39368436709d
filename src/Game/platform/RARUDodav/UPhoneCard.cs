namespace RARUDodav;

/// <summary>Which operator's card the phone carries, as the payment layer knows it.</summary>
public static class UPhoneCard
{
    public static bool IsCTCard => UPayment.Instance?.paySDK?.IsCTCard ?? false;

    public static bool IsCMCard => UPayment.Instance?.paySDK?.IsCMCard ?? false;

    public static bool IsCUCard => UPayment.Instance?.paySDK?.IsCUCard ?? false;
}
