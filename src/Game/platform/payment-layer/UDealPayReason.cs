/// <summary>Why a request is paid: the pay table keeps its specs apart by this.</summary>
public enum UDealPayReason
{
    Upgrade = 0,
    Buy = 1,
    QuickUpgrade = 2,
}
