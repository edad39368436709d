/// <summary>The kinds of in-house payment log records.</summary>
public static class ULogType
{
    public const int BuyItem = 1;
    public const int UpgradeItem = 2;
}
