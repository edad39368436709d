namespace RARUDodav;

/// <summary>The build's distribution channel id, asked of the account once and kept on the linker.</summary>
public static class UChannelID
{
    public static string Current
    {
        get
        {
            if (USDKLinker.Instance is not { } linker) return OrbalSDK.user?.getChannelId() ?? "";
            if (string.IsNullOrEmpty(linker.chanelId)) linker.chanelId = OrbalSDK.user?.getChannelId() ?? "";
            return linker.chanelId;
        }
    }
}
