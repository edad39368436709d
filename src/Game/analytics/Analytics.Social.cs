using System.Globalization;

/// <summary>
/// The events of the social-network login, friend invites and friends' gifts. This build has no
/// social-network login and no friends screen, so nothing calls them; they are kept so the
/// events stay described the same way when those screens come back.
/// </summary>
public sealed partial class Analytics
{
    public static Dictionary<string, object?> FacebookLoginPopupDisplayed() => AtCurrentLevel();

    public static Dictionary<string, object?> FacebookLoginStart() => AtCurrentLevel();

    public static Dictionary<string, object?> FacebookLoginSucceeded(string facebookId)
    {
        var parameters = AtCurrentLevel();
        parameters["FacebookId"] = facebookId;
        return parameters;
    }

    public static Dictionary<string, object?> FacebookLoginFailed(FacebookLoginFailReason reason) => new(StringComparer.Ordinal)
    {
        ["Reason"] = reason.ToString(),
        ["LevelDesc"] = AnalyticsDescriptions.CurrentLevel(User),
    };

    public static Dictionary<string, object?> FacebookFriendsAcquired(int count) =>
        new(StringComparer.Ordinal) { ["Count"] = count };

    public static Dictionary<string, object?> FacebookInviteFriendsStart(int number) => Invited(number);

    public static Dictionary<string, object?> FacebookInvitedFriends(int number) => Invited(number);

    public static Dictionary<string, object?> FacebookInviteFriendsCancelled() => new(StringComparer.Ordinal);

    public static Dictionary<string, object?> FriendsMenuEntered() => new(StringComparer.Ordinal);

    public static Dictionary<string, object?> FriendsCollectedGift(string friendId) => Friend(friendId);

    public static Dictionary<string, object?> FriendsRequestedGift(string friendId) => Friend(friendId);

    public static Dictionary<string, object?> FriendsSentGift(string friendId) => Friend(friendId);

    private static Dictionary<string, object?> AtCurrentLevel() =>
        new(StringComparer.Ordinal) { ["LevelDesc"] = AnalyticsDescriptions.CurrentLevel(User) };

    // The count goes as text: the reports read it as a label, not a sum.
    private static Dictionary<string, object?> Invited(int number) =>
        new(StringComparer.Ordinal) { ["Number"] = number.ToString(CultureInfo.InvariantCulture) };

    private static Dictionary<string, object?> Friend(string friendId) =>
        new(StringComparer.Ordinal) { ["friendId"] = friendId };
}
