/// <summary>What a spend or a charge was for, as the publisher's log records code it.</summary>
public enum UPayReason
{
    BuyItem = 1,
    UpgradeItem = 4,
}
