namespace RARUDodav;

/// <summary>The publisher account as the in-house layer offers it.</summary>
public static class UUser
{
    public static string UID => UTessaly.UID;

    public static string NickName => UTessaly.NickName;

    public static bool IsNicknameMofifed => UTessaly.IsNicknameMofifed;

    /// <summary>Asks for a new nickname; without the layer the change fails at once.</summary>
    public static void UpdateNickName(string nickName, string phoneNum, Action<bool, string>? callback)
    {
        if (UTessaly.Instance is { } channel) channel.UpdateNickName(nickName, phoneNum, callback);
        else callback?.Invoke(false, "");
    }
}
