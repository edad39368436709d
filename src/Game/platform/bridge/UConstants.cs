/// <summary>The item ids the platform layer names.</summary>
public static class UConstants
{
    public const int COIN_ID = 2;
    public const int DIAMOND_ID = 1;
}
