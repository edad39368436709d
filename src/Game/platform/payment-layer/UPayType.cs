/// <summary>How a request was paid, as callers hear it.</summary>
public enum UPayType
{
    None = 0,
    Coin = 1,
    Diamond = 2,
    Material = 3,
    ChargePoint = 4,
}
