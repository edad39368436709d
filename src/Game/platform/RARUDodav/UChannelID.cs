/*
 * Tests the current id against fixed lists by exact text, so leading zeros count.
 */
namespace RARUDodav;

/// <summary>The build's distribution channel id, asked of the account once and kept on the linker, and the channel families it names.</summary>
public static class UChannelID
{
    public static string Current
    {
        get
        {
            // Without a linker nothing is kept, and each read asks the account again.
            if (USDKLinker.Instance is not { } linker) return OrbalSDK.user?.getChannelId() ?? "";
            // Only an empty id is asked for again. A default such as 9999999 is kept like a real
            // one, so the first read belongs after the account's doInit.
            if (string.IsNullOrEmpty(linker.chanelId)) linker.chanelId = OrbalSDK.user?.getChannelId() ?? "";
            return linker.chanelId;
        }
    }

    public static bool IsTestChannel => Is("9999999");

    public static bool IsQihoo => Is("0000843");

    public static bool IsBaidu => Is("0001214", "0002150", "0000700");

    public static bool IsOppo => Is("0002275", "0001142");

    public static bool IsCM => Is("1000000");

    public static bool IsCMMM => Is("0001582");

    public static bool IsCU => Is("2000000");

    public static bool IsCT => Is("3000000", "0002160");

    public static bool Is4399 => Is("0001062");

    public static bool IsHuawei => Is("0000699");

    public static bool IsVIVO => Is("0002427");

    public static bool IsPPS => Is("0002195", "0002196", "0002197", "0002341", "0002343");

    public static bool IsAliOS => Is("0002490");

    public static bool IsOperators => IsCT || IsCM || IsCMMM || IsCU;

    /// <summary>
    /// With "0002150" the Baidu list gives index 1, hence true; an id not listed gives -1.
    /// </summary>
    private static bool Is(params string[] ids) => Array.IndexOf(ids, Current) >= 0;
}
