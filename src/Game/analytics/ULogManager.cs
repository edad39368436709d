using Engine;

/// <summary>The in-house log manager; its records go to the game log until its channel is connected.</summary>
public static class ULogManager
{
    /// <summary>The start: the channel component says which record kinds the server wants.</summary>
    public static void Initialize() => UTessaly.Instance?.initLogFlag(flags => Log.Info("ULogManager log flags: " + flags));

    /// <summary>A payment in coins or diamonds.</summary>
    public static void sendConsumeLog(int price, int currencyId, ULogData? data) =>
        Log.Info($"ConsumeLog price={price} currency={currencyId} type={data?.type} item={data?.forItemId} count={data?.count} page={data?.pageName}");
}
