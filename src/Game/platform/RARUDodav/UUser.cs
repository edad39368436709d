namespace RARUDodav;

/// <summary>The publisher account as the menus see it: the user id and the nickname change.</summary>
public static class UUser
{
    /// <summary>The publisher user id; empty while the SDK has no account facet.</summary>
    public static string UID => OrbalSDK.user?.getUid() ?? "";

    /// <summary>
    /// Asks the account to take <paramref name="nickname"/>; the callback hears on the main thread
    /// whether it did, with the service's answer. Without an account facet it is refused at once.
    /// </summary>
    public static void UpdateNickName(string nickname, string phone, Action<bool, string>? callback)
    {
        if (OrbalSDK.user is not { } user)
        {
            callback?.Invoke(false, "");
            return;
        }
        user.updateUserInfo(nickname, phone, callback);
    }
}
