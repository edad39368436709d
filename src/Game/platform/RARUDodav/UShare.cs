namespace RARUDodav;

/// <summary>
/// Sharing to the social networks of the domestic editions. This edition reaches none of them, so the
/// shares do nothing and the invitation calls answer an empty text; nothing in the game calls them.
/// </summary>
public static class UShare
{
    public static void shareToQQ(string title, string description, string url, string imagePath)
    {
    }

    public static void shareToWXFriend(string title, string description, string url, string imagePath)
    {
    }

    public static void shareToWXTimeLine(string title, string description, string url, string imagePath)
    {
    }

    public static void shareImageToWX(string imagePath, bool toTimeLine)
    {
    }

    /// <summary>Who invited the player, as the share service's text; always empty here.</summary>
    public static void getInviteInfo(Action<string>? callback) => callback?.Invoke("");

    /// <summary>Reports a share the player made; the service's answer is always empty here.</summary>
    public static void submitShareResult(string shareData, Action<string>? callback) => callback?.Invoke("");
}
