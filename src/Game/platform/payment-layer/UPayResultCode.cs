/// <summary>The answer of the in-house payment layer to a request.</summary>
public enum UPayResultCode
{
    ChargeSucceeded = 1,
    Charging = 2,
    ConfigNotFound = 3,
    ChargeFailed = 4,
    NotEnoughCoins = 5,
    NotEnoughDiamonds = 6,
}
