/// <summary>The raw result codes of a store charge as the result receiver hears them.</summary>
public static class UPaymentResultCode
{
    public const int PAYMENT_SUCCESS = 1;
    public const int PAYMENT_FAILED = 2;
    public const int PAYMENT_NORESULT = -1;
    public const int PAYMENT_CANCEL = -9;
    public const int PAYMENT_OPERATORE_CANCEL = 4;
}
