/*
 * Tests the friend list cell, its timed buttons and the popup for friends who joined. The
 * components are built by hand, because the fields a loaded scene would fill have to be set before
 * the code under test uses them. TestHost controls the clock, so countdowns and label fades are
 * driven by stepping frames or seconds. Expected texts are looked up in Localization instead of
 * being written out, which keeps the tests independent of the wording.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Menu;

namespace Game.Tests.Ranking;

public sealed class FriendCellTests : IDisposable
{
    private readonly TestHost _host = new(startUtc: new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    public FriendCellTests() => GameDataAssets.EnsureLoaded();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a button with its labels as children. The timer group is the object of the time label
    /// itself, so showing or hiding the group does the same to the label.
    /// </summary>
    private static FriendsCellButton CellButton(Transform parent)
    {
        var obj = new SceneObject("Button");
        obj.Transform.SetParent(parent, false);
        var button = obj.AddComponent<FriendsCellButton>();
        button._button = obj.AddComponent<Button>();
        button._label = Child<Label>(obj, "Label");
        button._labelTimeLeft = Child<Label>(obj, "TimeLeft");
        button._groupTimer = button._labelTimeLeft.SceneObject;
        button._labelSent = Child<Label>(obj, "Sent");
        return button;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_button_released_ahead_waits_disabled_with_the_time_left()
    {
        var button = CellButton(new SceneObject("Cell").Transform);

        // The release time outranks the flag: the button stays disabled for 90 seconds even though
        // it is passed as enabled.
        button.UpdateButton(Time.UtcNow.AddSeconds(90), buttonEnabled: true);

        Assert.False(button.isEnabled);
        Assert.False(button._label!.SceneObject.ActiveSelf);
        Assert.True(button._groupTimer!.ActiveSelf);
        Assert.Equal(Utils.FormatTimeSpanShorter(TimeSpan.FromSeconds(90)), button._labelTimeLeft!.Text);

        // One second past the release, the normal label and the timer change places.
        button.UpdateButton(Time.UtcNow.AddSeconds(-1), buttonEnabled: true);
        Assert.Equal((true, true, false), (button.isEnabled, button._label.SceneObject.ActiveSelf, button._groupTimer.ActiveSelf));
    }

    [Fact]
    public void A_held_give_button_says_nothing_while_counting_down_and_flashes_the_limit_once_released()
    {
        var cell = new SceneObject("Cell").AddComponent<FriendCell>();
        cell.giveButton = CellButton(cell.Transform);
        var gave = 0;
        cell.Setup("f1", "Ann", null, showBadge: true, showCollect: false, _ => gave++, null, null);
        // UpdateTimers reads the release time, so it has to be set first.
        cell.giveRelease = Time.UtcNow.AddSeconds(30);
        cell.UpdateTimers(giveEnabled: true, requestEnabled: true);
        _host.StepFrame();
        var sent = cell.giveButton._labelSent!;

        // During the countdown a press neither gives nor explains anything, as the timer already
        // shows why.
        cell.OnPressedGive();
        Assert.Equal("", sent.Text);

        // 31 seconds carry the clock past the 30 second release. A button that is disabled without
        // a countdown then means the gift limit, and a press shows that message.
        _host.Step(31);
        cell.giveButton._button!.IsEnabled = false;
        cell.OnPressedGive();
        Assert.Equal(Localization.Get("FriendsSentGiftLimitReachedAlert"), sent.Text);
        // After 12 frames the message has reached full opacity, and 3.5 seconds later it has faded
        // out again. The 3 in the assertions is the number of decimals compared.
        _host.StepFrames(12);
        Assert.Equal(1f, sent.Alpha, 3);
        _host.Step(3.5);
        Assert.Equal(0f, sent.Alpha, 3);

        // This update enables the button again now that the release has passed. Of the three
        // presses only the next one gives, hence the count of 1.
        cell.UpdateTimers(giveEnabled: true, requestEnabled: true);
        cell.OnPressedGive();
        Assert.Equal(1, gave);
    }

    [Theory]
    [InlineData(0, "FriendsSentGiftLimitReachedAlert")]
    [InlineData(4, "FriendsAvailableGiftsCount")]
    public void A_sent_gift_tells_what_is_left(int available, string key)
    {
        var cell = new SceneObject("Cell").AddComponent<FriendCell>();
        cell.giveButton = CellButton(cell.Transform);

        cell.ShowGiftSentNotification(available);

        // string.Format ignores an argument the text has no placeholder for, so the same line
        // serves both rows.
        var rest = string.Format(CultureInfo.CurrentCulture, Localization.Get(key), available);
        Assert.Equal(Localization.Get("FriendsSentAlert") + " " + rest, cell.giveButton._labelSent!.Text);
    }

    [Theory]
    [InlineData(1, "FacebookAFriendJoined")]
    [InlineData(3, "FacebookFriendsJoined")]
    public void The_joined_popup_counts_the_friends_and_collecting_clears_them(int count, string key)
    {
        var manager = new SceneObject("Popups").AddComponent<WindowManager>();
        var obj = new SceneObject("Joined");
        obj.Transform.SetParent(manager.Transform, false);
        // The popup starts hidden, so FindPopup must also find inactive objects.
        obj.SetActive(false);
        var popup = obj.AddComponent<FriendJoinedPopup>();
        popup._labelJoinedFriends = Child<Label>(obj, "Text");
        popup.ReferralIds = [.. Enumerable.Range(1, count).Select(i => "id" + i)];

        Assert.Same(popup, FriendJoinedPopup.FindPopup());
        popup.Show();
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localization.Get(key), count), popup._labelJoinedFriends.Text);
        // The comparison above would also hold if the lookup merely returned the key, so this
        // makes sure a real text was found.
        Assert.NotEqual(key, popup._labelJoinedFriends.Text);

        popup.OnCollectPressed();
        Assert.Empty(popup.ReferralIds);
        Assert.False(obj.ActiveSelf);
    }
}
